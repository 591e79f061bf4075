using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Match;

/// <summary>The path the last thrown shell really flew, from the weapon to where it first struck something, shown
/// faintly under the live preview while the player aims the next one.</summary>
/// <remarks>The points go straight into the line's own points, sized once for the longest flight kept, so that a flight
/// allocates nothing; the line stays hidden while it records.</remarks>
public sealed class GhostArc
{
    /// <summary>Physics steps of flight kept: ten seconds, longer than any throw takes to strike.</summary>
    public const int MostPoints = 500;

    private readonly LineRenderer line;
    private bool recording;

    public GhostArc(LineRenderer line)
    {
        this.line = line;
        line.SetPositionCount(MostPoints);
        Clear();
    }

    /// <summary>The recorded path, empty until a shell has flown in this level.</summary>
    public ReadOnlySpan<Vector3> Points => line.Positions;

    public bool Shown => line.Enabled;

    /// <summary>Forgets the last path and records a new one from <paramref name="launchPoint"/>.</summary>
    public void Begin(Vector3 launchPoint)
    {
        Hide();
        line.SetPositionCount(0);
        recording = true;
        Add(launchPoint);
    }

    /// <summary>Where the shell stands after a step of its flight, until it first strikes.</summary>
    public void Record(Vector3 position)
    {
        if (recording) Add(position);
    }

    /// <summary>The shell has struck something at <paramref name="position"/>: its path ends there.</summary>
    public void Struck(Vector3 position)
    {
        if (!recording) return;
        Add(position);
        recording = false;
    }

    /// <summary>Shows the last path, if a shell has flown one.</summary>
    public void Show() => line.Enabled = line.PositionCount > 1;

    public void Hide() => line.Enabled = false;

    /// <summary>No path: a new level has no shell before the first.</summary>
    public void Clear()
    {
        recording = false;
        line.SetPositionCount(0);
        Hide();
    }

    private void Add(Vector3 position)
    {
        int count = line.PositionCount;
        if (count == MostPoints)
        {
            recording = false;
            return;
        }
        line.SetPositionCount(count + 1);
        line.SetPosition(count, position);
    }
}
