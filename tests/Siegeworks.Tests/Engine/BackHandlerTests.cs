/*
 * Checks which panel answers the Escape key when several are registered with the scene's back
 * handler. Each panel's callback appends its name to the shared answered list, so the list shows
 * who answered, in what order and how often. PressBack queues one tap and runs one frame, and the
 * tests compare the list after each press.
 */
using System.Numerics;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Engine;

public sealed class BackHandlerTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> answered = [];

    private GameObject Panel(Transform parent, string name)
    {
        var panel = UiFactory.CreateRect(parent.GameObject.GetRequiredComponent<RectTransform>(), name, Vector2.One).GameObject;
        host.Scene.UI.Back.Add(panel, () => answered.Add(name));
        return panel;
    }

    private void PressBack()
    {
        host.Controls.Tap(InputKey.Escape);
        host.Frame();
    }

    [Fact]
    public void Only_the_panel_drawn_on_top_answers_the_back_key_once_per_press()
    {
        var low = UiFactory.CreateCanvas(host.Scene, "Low");
        var high = UiFactory.CreateCanvas(host.Scene, "High", sortOrder: 5);
        // Registered in an order unlike the drawing order: later canvas first, parent after its child.
        var overlay = Panel(high.Transform, "overlay");
        var first = Panel(low.Transform, "first");
        var child = Panel(first.Transform, "child of first");
        // Removing and adding again moves the parent behind its child in registration order while
        // its place in the hierarchy stays the same.
        host.Scene.UI.Back.Remove(first);
        host.Scene.UI.Back.Add(first, () => answered.Add("first"));
        // A later sibling is drawn over an earlier one and that one's children, so "second" comes
        // before "child of first" in the expected order.
        var second = Panel(low.Transform, "second");

        var expected = new List<string>();
        foreach (var (shown, name) in new[] { (overlay, "overlay"), (second, "second"), (child, "child of first"), (first, "first") })
        {
            PressBack();
            expected.Add(name);
            Assert.Equal(expected, answered);
            // Answering does not unregister a panel; taking it out here is what passes the next
            // press to the one below.
            host.Scene.UI.Back.Remove(shown);
        }
        PressBack();
        Assert.Equal(expected, answered);
    }

    [Fact]
    public void A_panel_opened_by_the_back_key_does_not_answer_the_same_press()
    {
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var menu = UiFactory.CreateRect(canvas.RectTransform, "menu", Vector2.One).GameObject;
        var question = UiFactory.CreateRect(canvas.RectTransform, "question", Vector2.One).GameObject;
        host.Scene.UI.Back.Add(menu, () =>
        {
            answered.Add("menu");
            // Registers the question while the press is still being handled, which is the moment
            // it could wrongly answer too.
            host.Scene.UI.Back.Add(question, () => answered.Add("question"));
        });

        PressBack();
        Assert.Equal(["menu"], answered);
        // A frame with no new tap shows that the old press is not carried over to the question.
        host.Frame();
        Assert.Equal(["menu"], answered);
        PressBack();
        Assert.Equal(["menu", "question"], answered);
    }
}
