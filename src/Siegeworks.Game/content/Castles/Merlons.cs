using System.Numerics;

namespace Siegeworks.Game.Content.Castles;

/// <summary>Rows of merlons, the raised stones of a battlement, with even gaps (crenels) between them.</summary>
internal static class Merlons
{
    public static readonly Vector3 DefaultSize = new(0.6f, 0.6f, 0.5f);
    public const float DefaultGap = 0.5f;

    /// <summary>A row with a merlon at each end of the line.</summary>
    public static void WithEnds(CastleLayout layout, PlanLine line, float height, Vector3 merlon, float gap, BlockMaterial material)
    {
        if (line.Length <= merlon.X)
        {
            Place(layout, line, line.Length * 0.5f, height, merlon with { X = line.Length }, material);
            return;
        }
        int count = Math.Max(2, (int)MathF.Round((line.Length - merlon.X) / (merlon.X + gap)) + 1);
        float spacing = (line.Length - merlon.X) / (count - 1);
        for (int i = 0; i < count; i++) Place(layout, line, merlon.X * 0.5f + i * spacing, height, merlon, material);
    }

    /// <summary>A row that leaves a gap at each end, for a side that meets other rows at its corners.</summary>
    public static void Between(CastleLayout layout, PlanLine line, float height, Vector3 merlon, float gap, BlockMaterial material)
    {
        int count = Math.Max(0, (int)MathF.Round((line.Length - gap) / (merlon.X + gap)));
        float spacing = (line.Length - count * merlon.X) / (count + 1);
        for (int i = 0; i < count; i++) Place(layout, line, spacing + i * (merlon.X + spacing) + merlon.X * 0.5f, height, merlon, material);
    }

    /// <summary>A ring of merlons standing on a circle of <paramref name="radius"/> about <paramref name="center"/>.</summary>
    public static void Ring(CastleLayout layout, Vector3 center, float radius, float height, Vector3 merlon, float gap, BlockMaterial material)
    {
        int count = Math.Max(6, (int)MathF.Round(2f * MathF.PI * radius / (merlon.X + gap)));
        for (int i = 0; i < count; i++)
        {
            float angle = 2f * MathF.PI * i / count;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var tangent = new Vector3(-outward.Z, 0f, outward.X);
            layout.Add(CastleBlock.Brick(center + outward * radius + new Vector3(0f, height, 0f), tangent, merlon, material));
        }
    }

    private static void Place(CastleLayout layout, PlanLine line, float distance, float height, Vector3 merlon, BlockMaterial material) =>
        layout.Add(CastleBlock.Brick(line.At(distance, height), line.Direction, merlon, material));
}
