/*
 * Drives each menu transition frame by frame and compares the moved value with its easing curve,
 * then checks the buzz and click of each menu control. An entry of Curves holds how to start a
 * transition, how to read its value, where it ends, how long it takes and its Ease. The curve test
 * looks an entry up by name, starts it on a new MenuFixture, collects one reading per frame and
 * compares them with Easing.Evaluate. The small readers at the end supply the values, and
 * OpenedStore and GiveUpFromThePause bring the menu to the state that some transitions start from.
 */
using Siegeworks.Game.Match;
using Siegeworks.Game.Menus;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Menus;

/// <summary>Every menu transition eases along its own curve, and each control gives its buzz and, most of them, a click.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TransitionCurveTests
{
    private const string Click = "Button";

    /// <summary>Readings longer than this with nothing moving mean the transition never began.</summary>
    private const float LongestWait = 3f;

    /// <summary>A transition: what starts it (after whatever it needs first), the value it moves, its target, its length
    /// and its curve.</summary>
    private sealed record Curve(Action<MenuFixture> Start, Func<MenuFixture, float> Read, Func<MenuFixture, float> Target, float Seconds, Ease Ease);

    /// <summary>
    /// Start runs before the first reading, so it must stop right where the transition begins: any
    /// frame of the movement run inside it would be missing from the count.
    /// </summary>
    private static readonly Dictionary<string, Curve> Curves = new()
    {
        ["the fade before a level"] = new(f => { f.OpenLevel(0); f.Menus.Play(); }, Darkness, _ => 1f, MenuManager.FadeSeconds, Ease.Linear),
        ["the fade after a level is built"] = new(f =>
        {
            // Play darkens the screen first and the level is built at black, so stopping the
            // moment Built turns true leaves the darkness at its full value, from which this fade
            // runs down to 0.
            f.OpenLevel(0);
            f.Menus.Play();
            Assert.True(f.Match.RunUntil(() => f.Built, 1f), "the level is built");
        }, Darkness, _ => 0f, MenuManager.FadeSeconds, Ease.Linear),
        ["the fade from the pause back to the map"] = new(GiveUpFromThePause, Darkness, _ => 1f, MenuManager.FadeSeconds, Ease.Linear),
        ["the fade after the match is closed"] = new(f =>
        {
            GiveUpFromThePause(f);
            Assert.True(f.Match.RunUntil(() => !f.Built, 1f), "the match closes at black");
        }, Darkness, _ => 0f, MenuManager.FadeSeconds, Ease.Linear),
        ["the map sliding up"] = new(f => f.Anim.MapUp(), MapHeight, f => -PageHeight(f), AnimUI.MapSlideSeconds, Ease.InOutQuart),
        ["the map sliding down"] = new(f =>
        {
            // The slide up has to finish before the slide down starts, otherwise the starting
            // height would lie somewhere between the pages; the extra step makes sure its last
            // frame has run.
            f.Anim.MapUp();
            f.Match.Run(AnimUI.MapSlideSeconds + FrameTime.FixedStep);
            f.Anim.MapDown();
        }, MapHeight, _ => 0f, AnimUI.MapSlideSeconds, Ease.InOutQuart),
        ["the store growing in"] = new(f => f.Anim.OpenStore(), StoreSize, _ => 1f, AnimUI.StoreTurnSeconds, Ease.OutBack),
        ["the store turning upright"] = new(f => f.Anim.OpenStore(), StoreTilt, _ => 0f, AnimUI.StoreTurnSeconds, Ease.Spring),
        ["the store shrinking away"] = new(f => { OpenedStore(f); f.Anim.CloseStore(); }, StoreSize, _ => 0f, AnimUI.StoreShrinkSeconds, Ease.InBack),
        ["the store tilting back"] = new(f => { OpenedStore(f); f.Anim.CloseStore(); }, StoreTilt, _ => AnimUI.StoreTilt, AnimUI.StoreTurnSeconds, Ease.Spring),
        ["the prepare menu growing in"] = new(f => f.Anim.OpenPrepareMenu(), PrepareSize, _ => 1f, AnimUI.PrepareOpenSeconds, Ease.Spring),
        ["the prepare menu shrinking away"] = new(f => { f.OpenLevel(0); f.Anim.ClosePrepareMenu(); }, PrepareSize, _ => 0f, AnimUI.PrepareCloseSeconds, Ease.InBack),
    };

    public static TheoryData<string> CurveNames => [.. Curves.Keys];

    [Theory]
    [MemberData(nameof(CurveNames))]
    public void A_transition_follows_its_curve_from_the_first_frame_it_moves_to_its_end(string name)
    {
        var curve = Curves[name];
        var f = new MenuFixture();
        curve.Start(f);
        // Read after Start and before any further frame, this is the value the curve leaves from
        // and the one that tells whether anything has moved yet.
        float from = curve.Read(f);
        // Rounded because a float division can land just below a whole number, and a plain cast
        // would then lose a frame: 14.9999 must count as 15.
        int frames = (int)MathF.Round(curve.Seconds / FrameTime.FixedStep);

        // A transition that follows another begins in a frame of its own: its first move is its first frame.
        var moves = new List<float>();
        // The limit covers waiting and moving together, so a transition has to begin and finish
        // within LongestWait of simulated time. One that never starts ends the loop with no moves
        // and fails the count below.
        for (int waited = 0; moves.Count < frames && waited * FrameTime.FixedStep < LongestWait; waited++)
        {
            f.Match.Frame();
            float value = curve.Read(f);
            // Only the first reading must differ from the start. Later ones are kept even if equal
            // to it, because a curve that overshoots may pass its starting value again, and
            // dropping one would shift the frames after it.
            if (moves.Count > 0 || value != from) moves.Add(value);
        }

        Assert.Equal(frames, moves.Count);
        float target = curve.Target(f);
        // The tolerance is a thousandth of the distance travelled, so one rule fits a fade from 0
        // to 1, where it is 0.001, and a map slide as long as the canvas is high.
        float tolerance = 1e-3f * MathF.Abs(target - from);
        for (int k = 0; k < frames; k++)
        {
            // The first recorded move already lies one step into the curve, hence k + 1: index 0
            // is compared at one step, and the last index at about the full length, where the
            // value should have reached the target.
            float expected = from + (target - from) * Easing.Evaluate(curve.Ease, (k + 1) * FrameTime.FixedStep / curve.Seconds);
            Assert.True(MathF.Abs(expected - moves[k]) <= tolerance, $"frame {k + 1}: {moves[k]} where its curve gives {expected}");
        }
    }

    /// <summary>A control's operation, after whatever it needs first, with the 25 ms buzzes and the clicks it gives.</summary>
    public static TheoryData<string, int, int> Controls => new()
    {
        { nameof(AnimUI.OpenStore), 1, 1 },
        { nameof(AnimUI.CloseStore), 1, 1 },
        { nameof(AnimUI.MapUp), 1, 1 },
        { nameof(AnimUI.MapDown), 1, 1 },
        { nameof(MenuManager.OpenCatapultContent), 1, 1 },
        { nameof(MenuManager.OpenShellsContent), 1, 1 },
        { nameof(AnimUI.OpenPrepareMenu), 1, 0 },
        { nameof(AnimUI.ClosePrepareMenu), 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_menu_control_buzzes_for_25_ms_and_clicks_unless_it_opens_the_prepare_menu(string control, int buzzes, int clicks)
    {
        var f = new MenuFixture();
        // Closing or sliding back needs something open or slid up first. This happens before the
        // recordings are cleared, so the buzz and click of the preparation are not counted.
        switch (control)
        {
            case nameof(AnimUI.CloseStore):
                OpenedStore(f);
                break;
            case nameof(AnimUI.MapDown):
                f.Anim.MapUp();
                f.Match.Run(AnimUI.MapSlideSeconds + FrameTime.FixedStep);
                break;
            case nameof(AnimUI.ClosePrepareMenu):
                f.OpenLevel(0);
                break;
        }
        f.Host.ClearRecordings();

        // The last arm takes ClosePrepareMenu and any name not listed, so a control added to
        // Controls needs an arm of its own here, or the wrong method is pressed.
        Action press = control switch
        {
            nameof(AnimUI.OpenStore) => f.Anim.OpenStore,
            nameof(AnimUI.CloseStore) => f.Anim.CloseStore,
            nameof(AnimUI.MapUp) => f.Anim.MapUp,
            nameof(AnimUI.MapDown) => f.Anim.MapDown,
            nameof(MenuManager.OpenCatapultContent) => f.Menus.OpenCatapultContent,
            nameof(MenuManager.OpenShellsContent) => f.Menus.OpenShellsContent,
            nameof(AnimUI.OpenPrepareMenu) => f.Anim.OpenPrepareMenu,
            _ => f.Anim.ClosePrepareMenu,
        };
        press();

        // Whole sequences are compared, so an extra buzz, a missing one or one of another length
        // fails; with a click count of 0 the audio must have played nothing.
        Assert.Equal(Enumerable.Repeat(25L, buzzes), f.Host.Vibrator.Calls);
        Assert.Equal(Enumerable.Repeat(Click, clicks), f.Host.Audio.Played.Select(p => p.Clip));
    }

    /// <summary>
    /// Leaves the store fully open and at rest: the turn runs to its end plus one step, so a close
    /// that follows starts from size 1 and tilt 0.
    /// </summary>
    private static void OpenedStore(MenuFixture f)
    {
        f.Anim.OpenStore();
        f.Match.Run(AnimUI.StoreTurnSeconds + FrameTime.FixedStep);
    }

    /// <summary>
    /// Plays level 0, waits until the transition screen has switched itself off, then pauses and
    /// leaves. Without that wait the fade back to the map would start while the first fade still
    /// runs, and not from a clear screen.
    /// </summary>
    private static void GiveUpFromThePause(MenuFixture f)
    {
        f.PlayLevel(0);
        Assert.True(f.Match.RunUntil(() => !f.Menus.ScreenTransition.GameObject.ActiveSelf, 2f), "the level has faded in");
        var pause = f.Menus.GameObject.GetRequiredComponent<MatchPause>();
        pause.Pause();
        pause.BackToMap();
    }

    /// <summary>
    /// The alpha of the transition image: 0 shows the game, 1 hides it.
    /// </summary>
    private static float Darkness(MenuFixture f) => f.Menus.ScreenTransition.Color.A;

    private static float MapHeight(MenuFixture f) => f.Anim.Map.AnchoredPosition.Y;

    private static float StoreSize(MenuFixture f) => f.Anim.StoreMenu.Transform.LocalScale.X;

    private static float PrepareSize(MenuFixture f) => f.Menus.PrepareMenu.Transform.LocalScale.X;

    /// <summary>The store's turn about the screen's axis, in degrees, signed.</summary>
    private static float StoreTilt(MenuFixture f)
    {
        // The z angle is folded into the range from -180 to 180, so 350 becomes -10 while 10 stays
        // 10. Without this a store swinging past upright would seem to jump by almost a full turn,
        // and no curve would match.
        float z = f.Anim.StoreMenu.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>The second world page lies a canvas height above the first.</summary>
    private static float PageHeight(MenuFixture f) => f.Anim.Map.GameObject.GetComponentInParent<Canvas>()!.ReferenceResolution.Y;
}
