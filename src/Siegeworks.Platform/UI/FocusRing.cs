using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>The menus without a mouse: a focus that Tab, Shift+Tab and the arrows move between the controls the
/// pointer could press now, in reading order, and that Enter or Space presses as a click would.</summary>
/// <remarks>
/// <para>A control is within reach when it is shown, pressable and the pointer's hit-testing at its centre, or at a
/// part's, finds it: a control under a dimmer, clipped away or covered is passed by, so only the topmost panel is
/// walked. Sliders follow a drag, not a press, and are passed by too. Reading order is top to bottom by rows (a
/// control whose centre lies level with a row's first control joins that row), then left to right; Left and Right
/// go back and on in that order, Up and Down to the nearest control of the row above or below.</para>
/// <para>The ring shows once a key has been used; the first key only shows it, and a pointer that moves or presses
/// hides it. While <see cref="FieldHasKeys"/> answers true the arrows and Enter are the game's, not the focus's:
/// Tab still reaches the controls, and Enter presses the focused one only while the ring shows.</para>
/// <para>Runs in the frame phase after the back key, before any component's frame step. The walk happens only when a
/// key asks for it, the focused control went out of reach or a panel the ring just moved to settles, into lists kept
/// from one walk to the next.</para>
/// </remarks>
public sealed class FocusRing
{
    /// <summary>How long a focus the ring chose itself follows the first control in reading order, in seconds of the
    /// interface's clock: a panel that grows or slides in reads in its own order only once it stands.</summary>
    private const float SettleSeconds = 0.5f;

    private readonly Scene scene;
    private readonly List<Entry> entries = new(32);
    private Canvas? focusedCanvas;
    private Selectable? pressedLook;
    private Vector2? lastPointer;
    private double settlingUntil = double.NegativeInfinity;

    internal FocusRing(Scene scene) => this.scene = scene;

    /// <summary>The control Enter would press; none while nothing is within reach.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: a key has moved or shown the focus since the pointer last moved.</summary>
    public bool Shown { get; private set; }

    /// <summary>Whether the game's field answers the arrows and Enter now, as a match does while the player aims.</summary>
    public Func<bool>? FieldHasKeys { get; set; }

    /// <summary>The focused control's bounds on its canvas, while the ring is to be drawn.</summary>
    public bool TryGetRing(out UiRect canvasRect, [NotNullWhen(true)] out Canvas? canvas)
    {
        canvas = focusedCanvas;
        if (!Shown || Focused is null || canvas is null || !IsWithinReach(Focused))
        {
            canvasRect = default;
            return false;
        }
        canvasRect = Focused.RectTransform.CanvasRect;
        return true;
    }

    /// <summary>Hides the ring until a key shows it again; the focus stays where it was.</summary>
    public void Hide() => Shown = false;

    internal void Process()
    {
        if (pressedLook is not null)
        {
            pressedLook.IsPressed = false;
            pressedLook = null;
        }
        if (PointerMoved()) Hide();
        var actions = scene.Services.Actions;
        bool field = FieldHasKeys?.Invoke() ?? false;
        if (Shown && (Focused is null || !IsWithinReach(Focused)))
        {
            if (field) Hide();
            else Retarget();
        }
        else if (Shown && scene.Time.InterfaceTime < settlingUntil)
        {
            Collect();
            Focus(entries.Count > 0 ? 0 : -1);
        }

        if (actions.Consume(InputAction.FocusNext)) Step(1);
        else if (actions.Consume(InputAction.FocusPrevious)) Step(-1);
        else if (!field && actions.Consume(InputAction.FocusRight)) Step(1);
        else if (!field && actions.Consume(InputAction.FocusLeft)) Step(-1);
        else if (!field && actions.Consume(InputAction.FocusDown)) StepRow(1);
        else if (!field && actions.Consume(InputAction.FocusUp)) StepRow(-1);

        // A press typed after focus moves that came in the same frame waits for them, so it lands where they lead.
        if (MovesWaiting(actions, field)) return;
        if (Shown && Focused is not null)
        {
            if (actions.Consume(InputAction.Press)) Press(Focused);
        }
        else if (!field && actions.Consume(InputAction.Press))
        {
            Show();
        }
    }

    private static bool MovesWaiting(InputActions actions, bool field) =>
        actions.HasWaiting(InputAction.FocusNext) || actions.HasWaiting(InputAction.FocusPrevious)
        || (!field && (actions.HasWaiting(InputAction.FocusRight) || actions.HasWaiting(InputAction.FocusLeft)
            || actions.HasWaiting(InputAction.FocusDown) || actions.HasWaiting(InputAction.FocusUp)));

    private bool PointerMoved()
    {
        var touches = scene.Services.Touches;
        var pointer = touches.Pointer;
        bool moved = pointer != lastPointer || (touches.TouchCount > 0 && touches.GetTouch(0).Phase == TouchPhase.Began);
        lastPointer = pointer;
        return moved;
    }

    private void Press(Selectable control)
    {
        control.IsPressed = true;
        pressedLook = control;
        control.Click();
    }

    /// <summary>Shows the ring where the focus stands, or on the first control within reach.</summary>
    /// <returns>Whether the ring was hidden.</returns>
    private bool Show()
    {
        bool wasHidden = !Shown;
        Shown = true;
        if (Focused is null || !IsWithinReach(Focused)) Retarget();
        return wasHidden;
    }

    /// <summary>The first control within reach, followed while its panel settles.</summary>
    private void Retarget()
    {
        Collect();
        Focus(entries.Count > 0 ? 0 : -1);
        settlingUntil = scene.Time.InterfaceTime + SettleSeconds;
    }

    /// <summary>The next or previous control in reading order, round from the end to the start.</summary>
    private void Step(int direction)
    {
        if (Show()) return;
        int at = Collect();
        if (entries.Count == 0) return;
        Focus(at < 0 ? 0 : (at + direction + entries.Count) % entries.Count, byKey: true);
    }

    /// <summary>The control of the row above or below nearest across to the focused one, round from the last row to
    /// the first.</summary>
    private void StepRow(int direction)
    {
        if (Show()) return;
        int at = Collect();
        if (entries.Count == 0) return;
        if (at < 0)
        {
            Focus(0, byKey: true);
            return;
        }
        int rows = entries[^1].Row + 1;
        int row = (entries[at].Row + direction + rows) % rows;
        float x = entries[at].Rect.Center.X;
        int best = -1;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Row != row) continue;
            if (best < 0 || MathF.Abs(entries[i].Rect.Center.X - x) < MathF.Abs(entries[best].Rect.Center.X - x)) best = i;
        }
        Focus(best, byKey: true);
    }

    /// <summary>Focuses entry <paramref name="index"/>, none for −1; a key's choice ends the settling.</summary>
    private void Focus(int index, bool byKey = false)
    {
        if (byKey) settlingUntil = double.NegativeInfinity;
        Focused = index < 0 ? null : entries[index].Control;
        focusedCanvas = index < 0 ? null : entries[index].Canvas;
    }

    /// <summary>Fills the entries with the controls within reach in reading order.</summary>
    /// <returns>Where the focused control stands among them; −1 if it does not.</returns>
    private int Collect()
    {
        entries.Clear();
        var canvases = scene.UI.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled) Gather(canvases[i].RectTransform, canvases[i]);
        }
        SortByRows();
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Control == Focused) return i;
        }
        return -1;
    }

    private void Gather(RectTransform node, Canvas canvas)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node.Selectable is { } control && IsWithinReach(control))
        {
            var rect = node.CanvasRect;
            float scale = canvas.ScaleFactor;
            entries.Add(new Entry(control, canvas, new UiRect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale), 0));
        }
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) Gather(child, canvas);
        }
    }

    /// <summary>Top to bottom into rows, then each row left to right; insertion sorts, as a screen holds few controls.</summary>
    private void SortByRows()
    {
        SortBy(static (a, b) => a.Rect.Center.Y > b.Rect.Center.Y);
        int row = -1;
        float rowBottom = float.PositiveInfinity;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Rect.Center.Y < rowBottom)
            {
                row++;
                rowBottom = e.Rect.Y;
            }
            entries[i] = e with { Row = row };
        }
        SortBy(static (a, b) => a.Row < b.Row || (a.Row == b.Row && a.Rect.Center.X < b.Rect.Center.X));
    }

    private void SortBy(Func<Entry, Entry, bool> before)
    {
        for (int i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && before(e, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    private bool IsWithinReach(Selectable control)
    {
        if (!control.IsActiveAndEnabled || !control.TakesPointer || control.FollowsDrag) return false;
        var canvas = control.GameObject.GetComponentInParent<Canvas>();
        return canvas is { IsActiveAndEnabled: true } && Reaches(control, control.RectTransform, canvas);
    }

    /// <summary>Whether the pointer finds <paramref name="control"/> at the centre of <paramref name="node"/> or of a
    /// part of it that takes the pointer: a control whose middle is bare space is still pressed on its parts.</summary>
    private bool Reaches(Selectable control, RectTransform node, Canvas canvas)
    {
        if (!node.GameObject.ActiveInHierarchy) return false;
        if (node == control.RectTransform || node.Graphic is { RaycastTarget: true, IsActiveAndEnabled: true })
        {
            var hit = scene.UI.Raycast(canvas.CanvasToScreen(node.CanvasRect.Center));
            UiSystem.FindTargets(hit?.RectTransform, out var found, out _);
            if (found == control) return true;
        }
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null && child.Selectable is null && Reaches(control, child, canvas)) return true;
        }
        return false;
    }

    private readonly record struct Entry(Selectable Control, Canvas Canvas, UiRect Rect, int Row);
}
