/*
 * Turns single castle pieces into blocks and footings and checks the geometry that comes out. The
 * first theory goes through CastleRules.Check, which also refuses overlapping or unsupported
 * blocks; the other tests call CastleLayout.Expand directly and measure the result. Many filters
 * rest on a course height of 0.6: the first course has its Bottom at 0, the second at 0.6 and the
 * third at 1.2, so a bound such as 0.3 separates courses without comparing floats exactly. The
 * last argument of the float comparisons is a tolerance, not a number of decimals.
 */
using System.Numerics;
using Siegeworks.Game.Content.Castles;

namespace Siegeworks.Tests.Castles;

public sealed class CastleLayoutTests
{
    /// <summary>
    /// Each row is one piece with a label for the failure message. A mound has no row: it yields
    /// footings and no blocks, so the assertion that blocks exist would reject it.
    /// </summary>
    public static TheoryData<string, CastlePiece> EveryKindOfPiece => new()
    {
        { "wall", Castles.Wall(7.3f, 5) },
        { "wall with battlements", new WallPiece(new Vector3(-3f, 0f, -2f), new Vector3(3f, 0f, 2f), 4, Battlements: true) },
        { "wall of small bricks", new WallPiece(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4.5f), 6, new Vector3(1f, 0.5f, 0.5f)) },
        { "gate", new GatePiece(new Vector3(-4.2f, 0f, 0f), new Vector3(4.2f, 0f, 0f), 6, 2.4f, 3, Battlements: true) },
        { "narrow gate", new GatePiece(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f), 4, 1.6f, 2) },
        { "square tower", new TowerPiece(Vector3.Zero, 3.6f, 8, Floor: true, Battlements: true) },
        { "oblong tower", new TowerPiece(Vector3.Zero, 6f, 5, Depth: 4f, Floor: true, Battlements: true) },
        { "square tower with roof", new TowerPiece(Vector3.Zero, 2.2f, 6, Roof: RoofKind.Slate) },
        { "round tower", new TowerPiece(Vector3.Zero, 4.4f, 9, TowerShape.Round, Floor: true, Battlements: true) },
        { "round tower with roof", new TowerPiece(Vector3.Zero, 3f, 6, TowerShape.Round, Roof: RoofKind.Red) },
        { "floor", new FloorPiece(Vector3.Zero, new Vector3(4f, 0.16f, 3f), Axis.Z) },
        { "column", new ColumnPiece(Vector3.Zero, 3f, 0.8f, 4) },
        { "square pillar", new ColumnPiece(Vector3.Zero, 2f, 0.6f, 2, ColumnShape.Square) },
        { "battlements", new BattlementsPiece(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f)) },
        { "stair", new StairPiece(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 0f), 5, 1.2f, 0.3f) },
        { "block", new BlockPiece(Vector3.Zero, new Vector3(2f, 0.5f, 1f), Yaw: 30f) },
    };

    [Theory]
    [MemberData(nameof(EveryKindOfPiece))]
    public void Every_kind_of_piece_expands_into_blocks_that_rest_and_never_overlap(string what, CastlePiece piece)
    {
        // Castles.Of gives the piece no kings and no men, so only the rules about pieces and
        // blocks come into play. Check throws on a breach, which fails the row before the
        // assertion below.
        var layout = CastleRules.Check(what, Castles.Of(piece));

        Assert.NotEmpty(layout.Blocks);
    }

    /// <summary>
    /// With bricks of 1.2 a wall of 6 takes 5 on an even course and 6 on an odd one (4 whole, 2
    /// halves), counting courses from 0. Two courses give 5 + 6 = 11 and four give 22; a wall of
    /// 1.2 with three courses gives 1 + 2 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(6f, 1, 5)]
    [InlineData(6f, 2, 11)]
    [InlineData(6f, 4, 22)]
    [InlineData(1.2f, 3, 4)]
    public void A_wall_lays_whole_bricks_on_even_courses_and_an_extra_one_split_in_halves_at_the_ends_on_odd(float length, int courses, int blocks)
    {
        var layout = CastleLayout.Expand([Castles.Wall(length, courses)]);

        Assert.Equal(blocks, layout.Blocks.Count);
        // A single course has no odd course to inspect, so that row ends with the count.
        if (courses < 2) return;
        // The bounds keep only the course at 0.6. Sorting by X puts the two end halves first and
        // last.
        var second = layout.Blocks.Where(b => b.Bottom > 0.3f && b.Bottom < 0.9f).OrderBy(b => b.Center.X).ToList();
        var first = layout.Blocks.First(b => b.Bottom < 0.1f);
        Assert.Equal(first.Size.X / 2f, second[0].Size.X, 0.01f);
        Assert.Equal(first.Size.X / 2f, second[^1].Size.X, 0.01f);
        // The left edge of the first half must be flush with the wall's end, at -3 for a length of
        // 6. Without the halves the shifted course would stick out or fall short.
        Assert.Equal(-length / 2f, second[0].Center.X - second[0].Size.X / 2f, 0.01f);
    }

    [Fact]
    public void A_square_tower_interlocks_its_corners_so_no_vertical_joint_runs_through_two_courses()
    {
        var layout = CastleLayout.Expand([new TowerPiece(Vector3.Zero, 3.6f, 2)]);
        // The tower spans -1.8 to 1.8 on Z, so this keeps the blocks whose centres lie in the
        // front wall and leaves out most of the side walls.
        var front = layout.Blocks.Where(b => b.Center.Z < -1.4f).ToList();

        // Collects the right-hand edge of each front block, per course. Rounding to two decimals
        // lets nearly equal floats meet in the set, and x < 1 drops the tower's own corner at 1.8,
        // which is an end and not a joint between bricks.
        var joints = front.GroupBy(b => b.Bottom < 0.3f)
            .Select(course => course.Select(b => MathF.Round(b.Center.X + b.Size.X / 2f, 2)).Where(x => x < 1f).ToHashSet())
            .ToList();

        Assert.Equal(10, layout.Blocks.Count / 2);
        Assert.Empty(joints[0].Intersect(joints[1]));
        Assert.Equal(3.6f, front.Max(b => b.Center.X + b.Size.X / 2f) - front.Min(b => b.Center.X - b.Size.X / 2f), 0.01f);
    }

    [Fact]
    public void A_round_tower_turns_every_other_course_by_half_a_brick()
    {
        var layout = CastleLayout.Expand([new TowerPiece(Vector3.Zero, 3.6f, 2, TowerShape.Round)]);
        // Reduces each course to the sorted angles of its blocks around the tower's axis, which
        // works because the tower stands at the origin.
        var courses = layout.Blocks.GroupBy(b => b.Bottom < 0.3f).Select(c => c.Select(b => MathF.Atan2(b.Center.Z, b.Center.X)).Order().ToArray()).ToArray();

        Assert.Equal(courses[0].Length, courses[1].Length);
        float step = 2f * MathF.PI / courses[0].Length;
        // A turn of half a step either way leaves the same remainder, so the direction does not
        // matter. With 8 bricks, for example, a step would be 45 degrees and the expected offset
        // 22.5.
        Assert.Equal(step / 2f, MathF.Abs(courses[1][0] - courses[0][0]) % step, 0.01f);
    }

    [Fact]
    public void A_tower_floor_covers_its_top_and_its_roof_is_one_cone_on_it()
    {
        // The position is off the origin on each axis, so a height that ignored the tower's own Y
        // of 2 would fail here.
        var tower = new TowerPiece(new Vector3(1f, 2f, 3f), 3.6f, 5, Floor: true, Roof: RoofKind.Red);
        var layout = CastleLayout.Expand([tower]);

        var planks = layout.Blocks.Where(b => b.Material == BlockMaterial.Timber).ToList();
        var roof = Assert.Single(layout.Blocks, b => b.Shape == BlockShape.Cone);
        // The planks together must cover the 3.6 by 3.6 plan, an area of 12.96, to within 0.2.
        Assert.Equal(3.6f * 3.6f, planks.Sum(p => p.Size.X * p.Size.Z), 0.2f);
        Assert.All(planks, p => Assert.Equal(tower.WallTop, p.Bottom, 0.001f));
        Assert.Equal(tower.Top, roof.Bottom, 0.001f);
        Assert.Equal(BlockMaterial.RedRoof, roof.Material);
        Assert.True(roof.Size.X > 3.6f, "a roof without battlements overhangs the walls");
    }

    [Fact]
    public void A_gateway_stays_clear_up_to_its_lintel_which_rests_on_corbels()
    {
        var gate = new GatePiece(new Vector3(-4.2f, 0f, 0f), new Vector3(4.2f, 0f, 0f), 5, 2.4f, 3);
        var layout = CastleLayout.Expand([gate]);

        // The opening is 3 courses high, so the lintel starts at 3 × 0.6 = 1.8.
        float lintelHeight = 3 * 0.6f;
        // The two 1.2 values differ in meaning: the first is a height, the underside of the third
        // course, and the second is half of the 2.4 opening. The distance from the centre less
        // half the width is a block's inner edge, so below the corbels no block may reach into the
        // passage.
        Assert.DoesNotContain(layout.Blocks, b => b.Bottom < 1.2f - 0.01f && MathF.Abs(b.Center.X) - b.Size.X / 2f < 1.2f - 0.01f);
        var lintel = Assert.Single(layout.Blocks, b => MathF.Abs(b.Bottom - lintelHeight) < 0.01f && MathF.Abs(b.Center.X) < 0.01f);
        Assert.True(lintel.Size.X > 2.4f);
        // Corbels are the third-course blocks whose inner edge does reach into the opening, one
        // from each side.
        var corbels = layout.Blocks.Where(b => MathF.Abs(b.Bottom - 1.2f) < 0.01f && MathF.Abs(b.Center.X) - b.Size.X / 2f < 1.2f - 0.01f).ToList();
        Assert.Equal(2, corbels.Count);
    }

    [Fact]
    public void A_mound_becomes_footings_that_narrow_with_each_tier_and_adds_no_loose_block()
    {
        var layout = CastleLayout.Expand([new MoundPiece(Vector3.Zero, new Vector3(10f, 1.8f, 8f), 3, 1f)]);

        Assert.Empty(layout.Blocks);
        // The step of 1 is taken off both sides at each tier, so the width goes 10, 8, 6. Footings
        // come lowest first, which is why the last one reaches the full height of 1.8.
        Assert.Equal([10f, 8f, 6f], layout.Footings.Select(f => f.Size.X));
        Assert.Equal(1.8f, layout.Footings[^1].Top, 0.001f);
    }

    [Fact]
    public void Blocks_remember_the_piece_that_made_them()
    {
        var layout = CastleLayout.Expand([Castles.Wall(2.4f, 1), new ColumnPiece(new Vector3(5f, 0f, 0f), 2f, 0.6f, 2)]);

        // The wall of 2.4 makes two bricks and the column two drums, so blocks 0 and 1 belong to
        // piece 0 and blocks 2 and 3 to piece 1.
        Assert.Equal([0, 0, 1, 1], Enumerable.Range(0, layout.Blocks.Count).Select(layout.PieceOfBlock));
    }
}
