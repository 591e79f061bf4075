using System.Numerics;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;
using Siegeworks.Platform;

namespace Siegeworks.Tests.Castles;

/// <summary>Small castles made in code, for tests that need one piece or one fault.</summary>
internal static class Castles
{
    public static CastleData Of(CastlePiece[] pieces, Vector3[]? kings = null, Vector3[]? men = null) =>
        new("Test castle", "meadow", Color.White, kings?.Length ?? 0, men?.Length ?? 0, 1f, pieces, kings ?? [], men ?? []);

    public static CastleData Of(params CastlePiece[] pieces) => Of(pieces, null, null);

    public static WallPiece Wall(float length, int courses, float y = 0f) => new(new Vector3(-length / 2f, y, 0f), new Vector3(length / 2f, y, 0f), courses);
}
