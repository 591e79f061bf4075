/*
 * Holds CastleRules.Check and the shipped castles to each other. The shipped castles must pass and
 * also follow a plan of sizes and worlds, while small castles built with Castles.Of each break one
 * rule and must be refused. Check returns the expanded layout when it accepts a castle and throws
 * a ContentException when it does not; the exception's file, entry and problem are what the fault
 * tests compare. Levels count from 1 and the castle list from 0, hence the level - 1 on each
 * lookup.
 */
using System.Numerics;
using Siegeworks.Game.Content;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;

namespace Siegeworks.Tests.Castles;

public sealed class CastleRulesTests
{
    public static TheoryData<int> AllLevels => ShippedCastles.Levels(1, 24);

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_shipped_castle_keeps_the_rules(int level)
    {
        var castle = ShippedCastles.All[level - 1];

        // The file name is passed only so that a failure names the castle's own file.
        var layout = CastleRules.Check(ShippedCastles.FileOf(level), castle);

        Assert.InRange(layout.Blocks.Count, 1, CastleRules.MaxBlocks);
        // A castle may have more spawn points than defenders, but not fewer.
        Assert.True(castle.KingSpawns.Length >= castle.Kings && castle.MenSpawns.Length >= castle.Men);
    }

    /// <summary>
    /// The rows cover levels 1 to 24 without a gap, so a new level needs a row or a wider last one.
    /// Block ranges of neighbouring rows touch or overlap: level 8 with 160 blocks and level 9 with
    /// 150 would both pass, so growth is required from band to band and not from each castle to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 1, 1, 3, 40, 80)]
    [InlineData(4, 8, 1, 2, 3, 5, 80, 160)]
    [InlineData(9, 12, 2, 2, 4, 6, 150, 220)]
    [InlineData(13, 18, 2, 3, 5, 8, 200, 300)]
    [InlineData(19, 24, 3, 4, 6, 10, 260, 400)]
    public void Castles_grow_with_the_levels(int first, int last, int minKings, int maxKings, int minMen, int maxMen, int minBlocks, int maxBlocks)
    {
        for (int level = first; level <= last; level++)
        {
            var castle = ShippedCastles.All[level - 1];
            int blocks = CastleLayout.Expand(castle.Pieces).Blocks.Count;
            Assert.InRange(castle.Kings, minKings, maxKings);
            Assert.InRange(castle.Men, minMen, maxMen);
            // A plain range assertion would not say which level of the loop failed, so the message
            // carries it.
            Assert.True(blocks >= minBlocks && blocks <= maxBlocks, $"level {level} has {blocks} blocks, not {minBlocks}–{maxBlocks}");
        }
    }

    [Fact]
    public void The_two_world_pages_hold_four_castles_of_each_world_in_order()
    {
        string[] worlds = ["meadow", "autumn", "desert", "snow", "dusk", "night"];

        // Comparing the whole sequence fixes the count as well as the order: 6 worlds × 4 makes
        // 24, and one castle more or less fails.
        Assert.Equal(worlds.SelectMany(w => Enumerable.Repeat(w, 4)), ShippedCastles.All.Select(c => c.World));
    }

    /// <summary>
    /// Each row holds a label, the castle, the entry to be blamed and words from the problem. A
    /// limit is charged to the piece that crosses it: three mounds of 15 tiers stand at 30 after
    /// two and 45 after the third, so pieces[2] is named for the limit of 40. When two spawn points
    /// clash the later one is named, and men count as later than kings. Heights follow the 0.6
    /// course: a two-course wall ends at 1.2, so a king at 2 hangs in the air, while a man at 1.2
    /// in a four-course wall is inside it.
    /// </summary>
    public static TheoryData<string, CastleData, string, string> Faults => new()
    {
        {
            "two walls crossing",
            Castles.Of(Castles.Wall(6f, 2), new WallPiece(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f), 2)),
            "pieces[0]", "overlaps"
        },
        {
            "a block in the air",
            Castles.Of(new BlockPiece(new Vector3(0f, 1f, 0f), Vector3.One)),
            "pieces[0]", "rests on nothing"
        },
        {
            "a plank hanging off a wall end",
            Castles.Of(Castles.Wall(2.4f, 2), new BlockPiece(new Vector3(1.8f, 1.2f, 0f), new Vector3(1.6f, 0.2f, 0.5f))),
            "pieces[1]", "hangs over the edge"
        },
        {
            "a wall sunk into the ground",
            Castles.Of(Castles.Wall(3f, 2, -0.3f)),
            "pieces[0]", "below the ground"
        },
        {
            "a piece with a bad setting",
            Castles.Of(Castles.Wall(3f, 0)),
            "pieces[0]", "courses must be from 1 to"
        },
        {
            "a piece without a kind",
            Castles.Of(Castles.Wall(3f, 2), new CastlePiece()),
            "pieces[1]", "no \"kind\""
        },
        {
            "no block at all",
            Castles.Of(),
            "pieces", "no block"
        },
        {
            "too many blocks",
            Castles.Of(Enumerable.Range(0, 5).Select(i => (CastlePiece)new TowerPiece(new Vector3(i * 5f - 10f, 0f, 0f), 4.4f, 7)).ToArray()),
            "pieces[4]", "more than the 400 blocks"
        },
        {
            "too many mound tiers",
            Castles.Of(Enumerable.Range(0, 3).Select(i => (CastlePiece)new MoundPiece(new Vector3(i * 12f - 12f, 0f, 0f), new Vector3(10f, 4f, 10f), 15, 0.2f)).ToArray()),
            "pieces[2]", "more than the 40 mound tiers"
        },
        {
            "a king in mid-air",
            Castles.Of([Castles.Wall(3f, 2)], kings: [new Vector3(0f, 2f, 0f)]),
            "kingSpawns[0]", "does not stand on"
        },
        {
            "a man standing inside a wall",
            Castles.Of([Castles.Wall(3f, 4)], men: [new Vector3(0f, 1.2f, 0f)]),
            "menSpawns[0]", "inside block"
        },
        {
            "a man under a tower's battlements",
            Castles.Of([new TowerPiece(Vector3.Zero, 2.8f, 4, Floor: true, Battlements: true)], men: [new Vector3(1.1f, 2.56f, 0f)]),
            "menSpawns[0]", "inside block"
        },
        {
            "a man on the ground outside the castle",
            Castles.Of([Castles.Wall(3f, 2)], men: [new Vector3(0f, 0f, -6f)]),
            "menSpawns[0]", "does not stand on"
        },
        {
            "two men on one spot",
            Castles.Of([Castles.Wall(6f, 2)], men: [new Vector3(0f, 1.2f, 0f), new Vector3(0.4f, 1.2f, 0f)]),
            "menSpawns[1]", "too close to menSpawns[0]"
        },
        {
            "a king on a man's spot",
            Castles.Of([Castles.Wall(6f, 2)], kings: [new Vector3(1f, 1.2f, 0f)], men: [new Vector3(1.5f, 1.2f, 0f)]),
            "menSpawns[0]", "too close to kingSpawns[0]"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_castle_that_would_fall_apart_or_hide_a_defender_is_refused_naming_the_entry(string what, CastleData castle, string entry, string problem)
    {
        var error = Assert.Throws<ContentException>(() => CastleRules.Check("castles/test.json", castle));

        Assert.Equal("castles/test.json", error.FileName);
        // Written as a condition with a message so that a mismatch shows the row's label next to
        // the entry actually named.
        Assert.True(error.Entry == entry, $"{what}: the entry is {error.Entry}");
        // Only a fragment is compared, so the rest of the wording can change without touching the
        // rows.
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Defenders_may_stand_on_walls_floors_mounds_and_the_castle_ground()
    {
        // Each height is the top of what lies beneath: 1 for the mound, 1.2 for two courses of
        // wall, 0.16 for the floor. The last man stands on bare ground at z = 3, between the wall
        // at 0 and the mound that begins at 4; the man at z = -6 among the faults has no castle
        // around him and is refused.
        var castle = Castles.Of(
            [
                new MoundPiece(new Vector3(0f, 0f, 6f), new Vector3(4f, 1f, 4f)),
                Castles.Wall(6f, 2),
                new FloorPiece(new Vector3(0f, 0f, -3f), new Vector3(3f, 0.16f, 2f)),
            ],
            kings: [new Vector3(0f, 1f, 6f)],
            men: [new Vector3(-2f, 1.2f, 0f), new Vector3(0.5f, 0.16f, -3f), new Vector3(2f, 0f, 3f)]);

        // There is nothing to assert: the test passes when Check does not throw.
        CastleRules.Check("castles/test.json", castle);
    }
}
