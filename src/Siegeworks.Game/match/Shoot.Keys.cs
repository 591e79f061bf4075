using System.Numerics;
using Siegeworks.Platform.Input;

namespace Siegeworks.Game.Match;

public sealed partial class Shoot
{
    /// <summary>A key's step of force.</summary>
    public const float ForceStep = 0.05f;

    /// <summary>A key's step of turn, in degrees.</summary>
    public const float YawStep = 1f;

    /// <summary>Shift held makes every step, and every hold's pace, this share of its size.</summary>
    public const float FinerShare = 0.2f;

    private readonly HeldStep drawKeys = new(InputAction.Draw, InputAction.Slacken);
    private readonly HeldStep turnKeys = new(InputAction.TurnRight, InputAction.TurnLeft);

    /// <summary>The keys draw and turn the weapon within the drag's limits, with its sounds; Fire lets go as the end of a
    /// drag does.</summary>
    /// <remarks>While the focus ring shows, Enter is the focused control's, not the weapon's; a key that aims hides the
    /// ring again.</remarks>
    private void AimByKeys()
    {
        var actions = Services.Actions;
        float dt = Scene.Time.DeltaTime;
        float share = actions.IsDown(InputAction.Finer) ? FinerShare : 1f;
        float draw = drawKeys.Steps(actions, dt);
        float turn = turnKeys.Steps(actions, dt);
        if (draw != 0f || turn != 0f)
        {
            Scene.UI.Focus.Hide();
            force = Math.Clamp(Settled(force + draw * ForceStep * share), 0f, 1f);
            rotate = Math.Clamp(Settled(rotate + turn * YawStep * share), -MostYaw, MostYaw);
            ClickCat();
        }
        // Fire waits for the steps typed before it in the same frame, so the shot is the one the keys asked for.
        if (drawKeys.HasWaiting(actions) || turnKeys.HasWaiting(actions)) return;
        if (!Scene.UI.Focus.Shown && actions.Consume(InputAction.Fire)) LetGo();
    }

    /// <summary>A sum of steps on its decimal, rid of the float's rounding: eight steps of 0.05 are the notch at 0.4
    /// itself, not a hair past it that would fire.</summary>
    private static float Settled(float value)
    {
        float decimals = MathF.Round(value, 3);
        return MathF.Abs(value - decimals) < 1e-5f ? decimals : value;
    }

    /// <summary>A press of any of the weapon's keys, as a click on the field would, loads the next shell.</summary>
    private bool TakeAimingPress()
    {
        var actions = Services.Actions;
        bool fire = !Scene.UI.Focus.Shown && actions.Consume(InputAction.Fire);
        return drawKeys.TakePress(actions) | turnKeys.TakePress(actions) | fire;
    }

    /// <summary>The keys are the weapon's while a match is on and no panel covers the field.</summary>
    private bool FieldHasKeys()
    {
        var screen = Services.Touches;
        return shootMode != Idle && Scene.UI.Raycast(new Vector2(screen.Width, screen.Height) * 0.5f) is null;
    }
}
