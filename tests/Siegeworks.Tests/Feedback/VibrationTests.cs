/*
 * Checks the vibration switch at two levels: the static Vibration entry point, which passes a
 * duration to the device only while the saved value is exactly 1, and the manager, which saves the
 * choice, swaps the on and off objects and clicks through the audio manager. The constructor wires
 * both to one headless host, whose recorded vibrator calls and played sounds the tests read.
 */
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Audio;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Feedback;

[Collection(StaticStateCollection.Name)]
public sealed class VibrationTests
{
    private readonly HeadlessHost host = new();
    private readonly VibrationManager manager;

    /// <summary>
    /// Connect replaces static state, and xunit builds a new instance for each test, so every test
    /// points Vibration at its own host. Sound is saved as on because the switch's click would
    /// otherwise not be recorded.
    /// </summary>
    public VibrationTests()
    {
        Vibration.Connect(host.Services);
        var obj = host.Scene.CreateObject("Main Camera");
        var audio = new AudioManager { audioSource = SoundLibrary.Create().Select(c => obj.AddComponent(new AudioSource { Clip = c })).ToArray() };
        obj.AddComponent(audio);
        manager = obj.AddComponent(new VibrationManager
        {
            audio = audio,
            vibrOn = host.Scene.CreateObject("On"),
            vibrOff = host.Scene.CreateObject("Off"),
        });
        host.Store.SetInt(SaveKeys.Sound, 1);
    }

    /// <summary>
    /// The value 2 shows that only 1 switches vibration on, not any non-zero number.
    /// </summary>
    [Theory]
    [InlineData(1, new long[] { 25 })]
    [InlineData(0, new long[0])]
    [InlineData(2, new long[0])]
    public void Vibrating_reaches_the_device_only_while_the_switch_is_exactly_1(int saved, long[] expected)
    {
        host.Store.SetInt(SaveKeys.Vibration, saved);

        Vibration.Vibratre(25);

        Assert.Equal(expected, host.Vibrator.Calls);
    }

    [Fact]
    public void Switching_on_saves_shows_buzzes_and_clicks()
    {
        host.Store.SetInt(SaveKeys.Vibration, 0);

        manager.SwitchVibrate(1);

        Assert.Equal(1, host.Store.GetInt(SaveKeys.Vibration));
        Assert.True(manager.vibrOn!.ActiveSelf);
        Assert.False(manager.vibrOff!.ActiveSelf);
        // The buzz proves the order inside the switch: the new value has to be saved before
        // vibrating, since the saved 0 would have blocked the call.
        Assert.Equal([25L], host.Vibrator.Calls);
        Assert.Equal("Button", Assert.Single(host.Audio.Played).Clip);
    }

    [Fact]
    public void Switching_off_saves_shows_and_clicks_without_a_buzz()
    {
        host.Store.SetInt(SaveKeys.Vibration, 1);

        manager.SwitchVibrate(0);

        Assert.Equal(0, host.Store.GetInt(SaveKeys.Vibration));
        Assert.True(manager.vibrOff!.ActiveSelf);
        Assert.False(manager.vibrOn!.ActiveSelf);
        // Empty although vibration was on when the switch was called, so switching off must not
        // buzz on its way out.
        Assert.Empty(host.Vibrator.Calls);
        Assert.Single(host.Audio.Played);
    }

    [Fact]
    public void A_saved_value_other_than_1_shows_the_switch_off_at_start()
    {
        // Written before the first frame, when the manager reads the saved value to choose which
        // object to show.
        host.Store.SetInt(SaveKeys.Vibration, 2);

        host.Frame();

        Assert.True(manager.vibrOff!.ActiveSelf);
        Assert.False(manager.vibrOn!.ActiveSelf);
    }
}
