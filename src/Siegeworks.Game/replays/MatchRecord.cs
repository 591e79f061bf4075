namespace Siegeworks.Game.Replays;

/// <summary>What decides a match: the castle, the seed its random run was drawn from, the weapon, the rack, and what
/// the player did, step by step; and how it ended.</summary>
/// <remarks>The match plays out again exactly from this alone, on the same content (see <c>MatchReplay</c>).</remarks>
public sealed class MatchRecord
{
    /// <summary>The castle index, counted from 0.</summary>
    public required int Level { get; init; }

    public required int Seed { get; init; }

    /// <summary>The weapon index.</summary>
    public required int Weapon { get; init; }

    /// <summary>The shell kinds of the rack's three slots, one digit each.</summary>
    public required string Shells { get; init; }

    public List<MatchEvent> Events { get; init; } = [];

    /// <summary>The step the last result showed at; −1 while the match goes on.</summary>
    public int EndStep { get; set; } = -1;

    /// <summary>Every king fell by the result.</summary>
    public bool Won { get; set; }

    /// <summary>The stars the result gave; 0 for a defeat.</summary>
    public int Stars { get; set; }

    /// <summary>How many shells the player threw.</summary>
    public int ShellsThrown
    {
        get
        {
            int launches = 0;
            foreach (var e in Events)
            {
                if (e.Kind == MatchEventKind.Launch) launches++;
            }
            return launches;
        }
    }
}
