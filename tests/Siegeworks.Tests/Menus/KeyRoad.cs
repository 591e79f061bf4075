using System.Numerics;
using Siegeworks.Game.Headless;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Input;
using Siegeworks.Tests.Match;

namespace Siegeworks.Tests.Menus;

/// <summary>A first launch played with keys alone, from the how-to-play panel through level one to the map again,
/// on a headless twin that says what each key did.</summary>
/// <remarks>Every key the road taps and every wait it makes are handed on as well, so a real window can be played
/// alike: the twin, not a count written here, says how many Tabs reach a control.</remarks>
internal sealed class KeyRoad(HeadlessMatch twin, Action<InputKey>? sendKey = null, Action<float>? waited = null)
{
    /// <summary>Tabs enough to pass every control of a screen.</summary>
    private const int MostTabs = 20;

    public HeadlessMatch Twin => twin;

    public string? Focused => twin.Host.Scene.UI.Focus.Focused?.GameObject.Name;

    public void Play()
    {
        // The first key only shows the ring, on the panel's one control.
        Tap(InputKey.Enter);
        Assert.Equal("Close tutorial", Focused);
        Tap(InputKey.Enter);
        Wait(() => !twin.Host.Find("Tutorial").ActiveSelf, 2f, "the how-to-play panel closes");

        Press("Level 1");
        Wait(() => twin.Shoot.menuManager.PrepareMenu.ActiveSelf && twin.Shoot.menuManager.PrepareMenu.Transform.LocalScale == Vector3.One, 3f, "the prepare menu opens");
        Press("Play button");
        Wait(() => twin.ReadyToAim && !twin.Shoot.menuManager.ScreenTransition.GameObject.ActiveSelf, 10f, "the weapon is ready");

        for (int i = 0; i < (int)MathF.Round(LevelOneShots.KingForce / Shoot.ForceStep); i++) Tap(InputKey.Up);
        Assert.Equal(LevelOneShots.KingForce, Shoot.force, 4);
        Tap(InputKey.Space);
        Wait(() => HeadlessMatch.Landed && HeadlessMatch.KingsAlive == 0, 20f, "the king falls and the shell lands");

        Tap(InputKey.Up);
        Wait(() => twin.ReadyToAim, 10f, "the next shell is loaded");
        Press("finishGame");
        Wait(() => twin.Shoot.menuManager.winBut.ActiveInHierarchy, 30f, "the end panel shows its button");
        Press("winBut");
        Wait(() => Shoot.shootMode == Shoot.Idle && !twin.Shoot.menuManager.ScreenTransition.GameObject.ActiveSelf, 4f, "the map is back");
    }

    private void Tap(InputKey key)
    {
        twin.Host.Controls.Tap(key);
        twin.Frame();
        sendKey?.Invoke(key);
    }

    /// <summary>Tabs to the control named <paramref name="name"/> and presses it with Enter.</summary>
    private void Press(string name)
    {
        for (int i = 0; i < MostTabs && Focused != name; i++) Tap(InputKey.Tab);
        Assert.Equal(name, Focused);
        Tap(InputKey.Enter);
    }

    private void Wait(Func<bool> condition, float maxSeconds, string what)
    {
        double start = twin.Host.Scene.Time.InterfaceTime;
        Assert.True(twin.RunUntil(condition, maxSeconds), what);
        waited?.Invoke((float)(twin.Host.Scene.Time.InterfaceTime - start));
    }
}
