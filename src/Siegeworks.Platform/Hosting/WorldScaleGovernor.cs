using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Hosting;

/// <summary>The share of each side of the window the 3D world is drawn at, frame by frame: the setting's own share, or
/// under <see cref="ResolutionScale.Auto"/> one that follows what the frames cost against their budget.</summary>
/// <remarks>
/// Under a processor-run driver a frame's cost is mostly per pixel, so a frame that took a share c of its budget at
/// scale s is expected to take c·(s′/s)² at s′; what does not shrink with the pixels only makes that a cautious guess
/// for a raise and a short one for a cut, which the next window then finishes. Auto measures windows of
/// <see cref="WindowFrames"/> frames and judges each by the frame three quarters of it stay under, so a few long frames
/// (a level built, a collection of the heap) change nothing. Two windows in a row whose judged frame takes more than
/// <see cref="CutAbove"/> of the budget cut the scale at once to where that frame should take <see cref="Aim"/>; two
/// that have room raise it as far as the frame should still keep to <see cref="Aim"/>. Asking for two rides out a
/// moment's load from elsewhere on the machine, and the band between the two shares keeps it from pumping. The first
/// <see cref="OpeningFrames"/> frames are not counted (the window opens, shaders compile), nor the few after each
/// change, which remake the pictures at the new size.
/// </remarks>
public sealed class WorldScaleGovernor
{
    /// <summary>The scale moves in steps of one of these parts of a side.</summary>
    public const int Steps = 20;

    /// <summary>Auto never draws under half of each side…</summary>
    public const float LowestShare = 0.5f;

    /// <summary>…nor under this many rows where the window has more: fewer no longer read on a small window. A window
    /// of 720 rows may still go down to half, which a four-core machine needs for high graphics there.</summary>
    public const int FewestRows = 360;

    public const int WindowFrames = 24;

    /// <summary>Windows in a row that must agree before the scale moves.</summary>
    public const int AgreeingWindows = 2;

    public const int OpeningFrames = 30;

    /// <summary>Frames left out after a change of scale.</summary>
    public const int ChangeFrames = 2;

    /// <summary>Shares of the frame's budget: a judged frame over the first cuts the scale, and a cut or a raise aims
    /// the judged frame at the second.</summary>
    public const float CutAbove = 0.95f;

    public const float Aim = 0.85f;

    private readonly float[] window = new float[WindowFrames];
    private int counted;
    private int leftOut = OpeningFrames;
    private int steps = Steps;
    // Windows in a row that asked for the same move: positive for a raise, negative for a cut.
    private int agreeing;

    /// <summary>The scale the last call gave.</summary>
    public float Scale => steps / (float)Steps;

    /// <summary>The scale to draw the next frame at, from the setting, the last frame's measures and the window's
    /// height in pixels, which sets Auto's floor.</summary>
    public float Next(ResolutionScale choice, FrameReport frames, int rows)
    {
        switch (choice)
        {
            case ResolutionScale.Full: Hold(Steps); break;
            case ResolutionScale.ThreeQuarters: Hold(Steps * 3 / 4); break;
            case ResolutionScale.Half: Hold(Steps / 2); break;
            default: Follow(frames.WorkSeconds / Math.Max(frames.BudgetSeconds, 1e-4f), LowestSteps(rows)); break;
        }
        return Scale;
    }

    /// <summary>Auto's floor, in steps, for a window <paramref name="rows"/> high.</summary>
    public static int LowestSteps(int rows)
    {
        int byShare = (int)MathF.Ceiling(LowestShare * Steps);
        int byRows = (int)MathF.Ceiling(FewestRows * (float)Steps / Math.Max(1, rows));
        return Math.Min(Steps, Math.Max(byShare, byRows));
    }

    /// <summary>A fixed choice; Auto takes over from it when chosen again.</summary>
    private void Hold(int at)
    {
        if (steps != at) Change(at);
    }

    private void Follow(float load, int lowest)
    {
        if (steps < lowest)
        {
            Change(lowest);
            return;
        }
        if (leftOut > 0)
        {
            leftOut--;
            return;
        }
        window[counted++] = load;
        if (counted < WindowFrames) return;
        counted = 0;
        Array.Sort(window);
        float judged = window[WindowFrames * 3 / 4];
        int next = steps;
        if (judged > CutAbove)
        {
            next = Math.Min(steps - 1, (int)(steps * MathF.Sqrt(Aim / judged)));
        }
        else
        {
            while (next < Steps && judged * Squared((next + 1) / (float)steps) <= Aim) next++;
        }
        next = Math.Clamp(next, lowest, Steps);
        int move = Math.Sign(next - steps);
        agreeing = move == 0 || move != Math.Sign(agreeing) ? move : agreeing + move;
        if (Math.Abs(agreeing) >= AgreeingWindows) Change(next);
    }

    private void Change(int to)
    {
        steps = to;
        counted = 0;
        agreeing = 0;
        leftOut = ChangeFrames;
    }

    private static float Squared(float x) => x * x;
}
