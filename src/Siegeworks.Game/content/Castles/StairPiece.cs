using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>A flight of steps rising from <see cref="From"/> towards <see cref="To"/>: slabs stacked so that each rests
/// wholly on the one below, all flush at the top end.</summary>
/// <remarks><c>rise</c>: Height of one step.</remarks>
public sealed record StairPiece(
    Vector3 From,
    Vector3 To,
    int Steps,
    float Width,
    float Rise,
    BlockMaterial Material = BlockMaterial.Stone) : CastlePiece
{
    public float Top => From.Y + Steps * Rise;

    internal override string? FindProblem() =>
        Point("from", From) ?? Point("to", To) ?? Count("steps", Steps) ?? Side("width", Width) ?? Side("rise", Rise)
        ?? (PlanLine.Between(From, To).Length <= 0f ? "from and to are the same point" : null);

    internal override void Expand(CastleLayout layout)
    {
        var line = PlanLine.Between(From, To);
        float run = line.Length / Steps;
        for (int i = 0; i < Steps; i++)
        {
            float start = i * run;
            var bottom = line.At((start + line.Length) * 0.5f, From.Y + i * Rise);
            layout.Add(CastleBlock.Brick(bottom, line.Direction, new Vector3(line.Length - start, Rise, Width), Material));
        }
    }
}
