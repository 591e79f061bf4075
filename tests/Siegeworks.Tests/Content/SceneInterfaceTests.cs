using Siegeworks.Game;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Content;

[Collection(StaticStateCollection.Name)]
public sealed class SceneInterfaceTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void The_tutorial_shows_on_first_start_and_its_button_closes_it()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        var scene = host.Scene;
        host.Frame();
        var tutorial = Find(scene, "Tutorial");
        Assert.True(tutorial.ActiveInHierarchy);

        Click(host, Find(scene, "Close tutorial"));

        Assert.True(tutorial.IsDestroyed);
    }

    [Fact]
    public void The_coin_display_shows_the_saved_balance_and_a_second_launch_has_no_tutorial()
    {
        var store = new MemoryStore();
        SiegeworksGame.Build(new HeadlessHost(store).Scene, Content, new GameOptions());
        store.SetInt(SaveKeys.Coins, 1234);

        var host = new HeadlessHost(store);
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        var scene = host.Scene;
        host.Frame();

        Assert.Equal("1234", Find(scene, "Coins").GetRequiredComponent<Text>().Value);
        Assert.False(Find(scene, "Tutorial").ActiveInHierarchy);
    }

    [Fact]
    public void The_settings_panel_switches_sound_vibration_and_high_graphics()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        Click(host, Find(host.Scene, "Close tutorial"));

        Click(host, Find(host.Scene, "Settings button"));
        Assert.True(Find(host.Scene, "Settings").ActiveInHierarchy);
        Click(host, Find(host.Scene, "Sound switch"));
        Click(host, Find(host.Scene, "Vibration switch"));
        Click(host, Find(host.Scene, "Graphics"));

        Assert.Equal(0, host.Store.GetInt(SaveKeys.Sound));
        Assert.Equal(0, host.Store.GetInt(SaveKeys.Vibration));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.Graphics));
        Assert.True(Find(host.Scene, "Off").ActiveInHierarchy);

        host.Finger.PressBack();
        host.Frame();
        Assert.False(Find(host.Scene, "Settings").ActiveInHierarchy);
    }

    [Fact]
    public void The_back_key_closes_the_tutorial()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        host.Frame();
        var tutorial = Find(host.Scene, "Tutorial");

        host.Finger.PressBack();
        host.Frames(2);

        Assert.True(tutorial.IsDestroyed);
    }

    private static void Click(HeadlessHost host, GameObject target)
    {
        var rect = target.GetRequiredComponent<RectTransform>();
        var canvas = target.GetComponentInParent<Canvas>()!;
        var point = canvas.CanvasToScreen(rect.CanvasRect.Center);
        host.Finger.Press(point);
        host.Frame();
        host.Finger.Release();
        host.Frames(2);
    }

    private static GameObject Find(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            var found = Find(root, name);
            if (found is not null) return found;
        }
        throw new InvalidOperationException($"No object named '{name}'.");
    }

    private static GameObject? Find(GameObject obj, string name)
    {
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = Find(obj.Transform.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
