using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>The room a standing defender takes: the hit volume on his spawn point, its bottom at the point.</summary>
public static class DefenderVolumes
{
    public static readonly Vector3 Man = new(0.6f, 1.4f, 0.6f);

    public static readonly Vector3 King = new(0.8f, 1.7f, 0.8f);
}
