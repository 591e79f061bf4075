/*
 * Drives the game's built scene without a window and checks what its panels show and what their
 * switches save. A test builds the scene on a headless host, runs a frame, presses widgets by name
 * or taps a key, then reads scene objects or the store. The content is loaded once and shared,
 * while host and scene are new in each test. Where saved values matter, they go into a MemoryStore
 * before the scene under test is built on it.
 */
using Siegeworks.Game;
using Siegeworks.Game.Level;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Content;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, which keeps the static state that the
/// game's classes hold from being changed by two of them at once.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneInterfaceTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, which would
    /// otherwise load the content again.
    /// </summary>
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void The_tutorial_shows_on_first_start_and_its_button_closes_it()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        var tutorial = host.Find("Tutorial");
        Assert.True(tutorial.ActiveInHierarchy);

        host.PressWidget("Close tutorial");

        Assert.False(tutorial.ActiveInHierarchy);
    }

    [Fact]
    public void The_coin_display_shows_the_saved_balance_and_a_second_launch_has_no_tutorial()
    {
        var store = new MemoryStore();
        // Building the scene once, without running a frame, is enough for the next launch on this
        // store to count as a later one.
        SiegeworksGame.Build(new HeadlessHost(store).Scene, Content, new GameOptions());
        // Written after the first build, so nothing that build saves can replace the 1234 which
        // the second one has to show.
        store.SetInt(SaveKeys.Coins, 1234);

        var host = new HeadlessHost(store);
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();

        Assert.Equal("1234", host.Find("Coins").GetRequiredComponent<Text>().Value);
        Assert.False(host.Find("Tutorial").ActiveInHierarchy);
    }

    [Fact]
    public void The_settings_panel_switches_sound_vibration_high_graphics_and_the_kill_cam()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        host.PressWidget("Close tutorial");

        host.PressWidget("Settings button");
        Assert.True(host.Find("Settings").ActiveInHierarchy);
        host.Run(0.2f);
        host.PressWidget("Sound switch");
        host.PressWidget("Vibration switch");
        host.PressWidget("Graphics");
        Assert.True(host.Find("KillCam switch").GetRequiredComponent<Toggle>().IsOn, "the kill-cam is on until switched off");
        host.PressWidget("KillCam switch");

        // One press each turns sound and vibration from on to off (0) and high graphics from off
        // to on (1). The kill-cam is saved the other way round, under KillCamOff, so switching it
        // off stores 1.
        Assert.Equal(0, host.Store.GetInt(SaveKeys.Sound));
        Assert.Equal(0, host.Store.GetInt(SaveKeys.Vibration));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.Graphics));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.KillCamOff));
        Assert.False(host.Scene.MainCamera!.GameObject.GetRequiredComponent<KillCam>().On);
        Assert.True(host.Find("Off").ActiveInHierarchy);

        host.Controls.Tap(InputKey.Escape);
        host.Run(0.2f);
        Assert.False(host.Find("Settings").ActiveInHierarchy);
    }

    [Fact]
    public void After_an_erase_the_tutorial_shows_again_as_on_a_first_start()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        host.PressWidget("Close tutorial");
        var manager = host.Scene.MainCamera!.GameObject.GetRequiredComponent<GameManager>();

        // The erase happens in the running scene with the tutorial already closed, so the panel
        // has to be opened again without a new build.
        manager.ResetProgress();
        host.Frame();

        Assert.True(host.Find("Tutorial").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_graphics_toggle_shows_the_saved_choice_before_the_settings_panel_first_opens(int saved, bool shownHigh)
    {
        var store = new MemoryStore();
        // Marks the first start as past, so the settings button can be pressed without a tutorial
        // to close.
        store.SetInt(SaveKeys.FirstStart, 1);
        store.SetInt(SaveKeys.Graphics, saved);
        var host = new HeadlessHost(store);
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();

        // Read while the panel is still closed, then again once it is open. The saved value is
        // checked last, because setting the toggle to match the store must not count as a press
        // and flip it: a saved 1 stays 1.
        Assert.Equal(shownHigh, host.Find("Graphics").GetRequiredComponent<Toggle>().IsOn);
        host.PressWidget("Settings button");
        Assert.Equal(shownHigh, host.Find("Graphics").GetRequiredComponent<Toggle>().IsOn);
        Assert.Equal(saved, host.Store.GetInt(SaveKeys.Graphics));
    }

    [Fact]
    public void The_back_key_closes_the_tutorial()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        var tutorial = host.Find("Tutorial");

        host.Controls.Tap(InputKey.Escape);
        host.Frames(2);

        Assert.False(tutorial.ActiveInHierarchy);
    }
}
