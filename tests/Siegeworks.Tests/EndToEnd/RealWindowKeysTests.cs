using Siegeworks.Game.Headless;
using Siegeworks.Platform.Input;
using Siegeworks.Tests.Menus;

namespace Siegeworks.Tests.EndToEnd;

/// <summary>A first launch played in the real window with the keyboard alone, no mouse event at all, from the
/// how-to-play panel through level one to the map again.</summary>
/// <remarks>The headless twin plays the same road a step ahead and says which keys to send; each of its waits is
/// waited here longer, as a busy machine runs the window slower than the twin.</remarks>
[Collection(StaticStateCollection.Name)]
public sealed class RealWindowKeysTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>How much longer than the twin the window may take over a wait, and how much more besides.</summary>
    private const float SlowerBy = 1.5f;
    private const float Margin = 1f;

    [SkippableFact]
    public void A_first_launch_wins_level_one_and_comes_back_to_the_map_with_key_presses_alone()
    {
        Xvfb.RequireOrSkip("Xvfb", "xdotool");
        using var data = new TemporaryFolder();
        using var display = XServer.Start(Width, Height);
        using var game = new GameWindow(display, data.Path, ["--windowed", $"{Width}x{Height}", "--seed", "1", "--language", "English"]);
        using var twin = new HeadlessMatch(MenuFixture.Content, level: null, new MatchSetup { FirstLaunch = true, Seed = 1 });
        game.WaitForLog("start-up ms");
        Thread.Sleep(1000);

        new KeyRoad(twin,
            key => display.Xdotool("key", XName(key)),
            seconds => Thread.Sleep(TimeSpan.FromSeconds(seconds * SlowerBy + Margin))).Play();

        Assert.True(TwinPoints.Eventually(() => game.Analytics.Contains("event_end_level_0", StringComparison.Ordinal), 10),
            $"the won level was never closed\n{game.Analytics}\n{game.Log}");
    }

    private static string XName(InputKey key) => key switch
    {
        InputKey.Enter => "Return",
        InputKey.Space => "space",
        _ => key.ToString(),
    };
}
