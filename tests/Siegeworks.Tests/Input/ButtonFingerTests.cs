/*
 * Feeds button presses and releases to a finger and polls it once per frame, checking the touch
 * phases it reports. Several changes may arrive between two polls, yet a touch can show one phase
 * per frame, so the finger has to queue changes and release them one poll at a time. Poll appends
 * to the list it is given and adds nothing when there is no touch.
 */
using System.Numerics;
using Siegeworks.Platform.Input;

namespace Siegeworks.Tests.Input;

public sealed class ButtonFingerTests
{
    /// <summary>
    /// One fixed position for each poll, so a held button reads as Stationary and never as Moved.
    /// </summary>
    private static readonly Vector2 Here = new(300f, 200f);

    /// <param name="polls">What the button did before each frame's poll, frames apart by spaces: P a press, R a
    /// release, . nothing.</param>
    /// <param name="phases">The finger's phase in each frame, - for no touch.</param>
    [Theory]
    [InlineData("PR . .", "Began Ended -")]
    [InlineData("PRPR . . . .", "Began Ended Began Ended -")]
    [InlineData("PRPRPRPRPRPRPRPRPRPR . . . . . . . . . . . . . . . . . . . .",
        "Began Ended Began Ended Began Ended Began Ended Began Ended Began Ended Began Ended Began Ended Began Ended Began Ended -")]
    [InlineData("P . . R .", "Began Stationary Stationary Ended -")]
    [InlineData("P R PR . .", "Began Ended Began Ended -")]
    [InlineData("R . PR .", "- - Began Ended")]
    [InlineData("P P . R .", "Began Ended Began Ended -")]
    [InlineData("PR R . .", "Began Ended - -")]
    public void Every_press_and_release_reaches_the_game_in_order_one_change_per_frame(string polls, string phases)
    {
        var finger = new ButtonFinger();
        var seen = new List<string>();
        var touches = new List<Touch>();

        // In "PRPR . . . ." all four changes arrive before the first poll, and five polls then
        // give Began, Ended, Began, Ended and no touch. In "P P . R ." the second press comes
        // while the button is down, so the first touch is ended before a new one begins.
        foreach (string poll in polls.Split(' '))
        {
            foreach (char edge in poll)
            {
                if (edge == 'P') finger.Press();
                else if (edge == 'R') finger.Release();
            }
            // Cleared each frame because Poll adds to the list; a leftover touch would make Single
            // throw.
            touches.Clear();
            finger.Poll(Here, touches);
            seen.Add(touches.Count == 0 ? "-" : touches.Single().Phase.ToString());
        }

        Assert.Equal(phases, string.Join(' ', seen));
    }

    [Fact]
    public void A_drag_begins_where_the_button_went_down_moves_with_the_pointer_and_ends_where_it_went_up()
    {
        var finger = new ButtonFinger();
        var a = new Vector2(100f, 100f);
        var b = new Vector2(100f, 60f);
        var c = new Vector2(140f, 20f);
        var touches = new List<Touch>();

        finger.Press();
        finger.Poll(a, touches);
        finger.Poll(b, touches);
        // Polling the same point twice separates Stationary from Moved.
        finger.Poll(b, touches);
        finger.Poll(c, touches);
        finger.Release();
        finger.Poll(c, touches);

        // The list was never cleared, so it holds the whole drag in order. The release is reported
        // at c, the position of the poll that delivers it.
        Assert.Equal(
            [new(0, a, TouchPhase.Began), new(0, b, TouchPhase.Moved), new(0, b, TouchPhase.Stationary), new(0, c, TouchPhase.Moved), new Touch(0, c, TouchPhase.Ended)],
            touches);
    }
}
