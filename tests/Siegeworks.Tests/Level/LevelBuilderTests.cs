/*
 * Exercises how the level manager builds, replaces and tears down the castle, its defenders, the
 * world, the weapon and the shells. Each test drives f.Manager on a LevelFixture, then reads the
 * results from the scene tree, from the catalog and from static members such as
 * GameManager.aliveKings and Shoot.weaponType. Those statics outlive a fixture, so a test reads
 * them before another level is built. Checks on a torn-down level come after DestroyLevel and a
 * host frame.
 */
using System.Numerics;
using Siegeworks.Game.Level;
using Siegeworks.Platform;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Level;

/// <summary>
/// A test running in parallel could overwrite the static defender lists and weapon type between a
/// build and its assertions, so the class joins the shared collection.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LevelBuilderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(23)]
    public void Defenders_stand_on_distinct_points_kings_on_kings_posts_men_on_men_s_facing_the_weapon(int level)
    {
        var f = new LevelFixture();

        f.Manager.UpdateCastle(level);

        // The expected counts come from the settings on the castle just built, so the test follows
        // the content instead of fixed numbers.
        var settings = f.Castle.GameObject.GetRequiredComponent<MapSettings>();
        Assert.Equal(settings.kingsCount, GameManager.aliveKings.Count);
        Assert.Equal(settings.mansCount, GameManager.aliveMans.Count);
        AssertOnDistinctPoints(GameManager.aliveKings, f.KingPosts);
        AssertOnDistinctPoints(GameManager.aliveMans, f.MenPosts);
        Assert.All(GameManager.aliveKings.Concat(GameManager.aliveMans), d =>
            Assert.True(Vector3.Distance(-Vector3.UnitZ, d.Transform.Forward) < 1e-4f, "defenders face the weapon"));
        // The level number is held in two places, and both have to follow the castle that was
        // built.
        Assert.Equal(level, GameManager.curPlayCastle);
        Assert.Equal(level, f.Manager.shoot.currentMap);
    }

    [Fact]
    public void Kings_are_drawn_before_men_so_the_first_draws_of_a_seed_decide_the_kings()
    {
        // With as many kings as points, each seed fills the same set of points and differs only in
        // their order, which is what this test compares.
        int level = new LevelFixture().CastleWhereKingsFillTheirPoints();
        var orders = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var f = new LevelFixture(seed);
            f.Manager.UpdateCastle(level);
            // Each king is a child of its point, so the parent's sibling index is the point's
            // number. The list is read in its own order, which has to match the order of the
            // draws.
            var kingPoints = GameManager.aliveKings.Select(k => k.Transform.Parent!.GetSiblingIndex()).ToArray();
            Assert.Equal(Enumerable.Range(0, f.KingPosts.ChildCount), kingPoints.Order());
            orders.Add(string.Join(",", kingPoints));

            // Repeats the draw with a second generator on the same seed, skipping points already
            // taken: draws 1, 1, 0, 1, 2 over three points give 1, 0, 2. Any random number used
            // before the kings are placed, for the men for instance, would shift this sequence and
            // fail the comparison.
            var replay = new Platform.Services.SharedRandom(seed);
            var expected = new List<int>();
            while (expected.Count < kingPoints.Length)
            {
                int a = replay.Range(0, f.KingPosts.ChildCount);
                if (!expected.Contains(a)) expected.Add(a);
            }
            Assert.Equal(expected, kingPoints);
        }
        Assert.True(orders.Count > 1, "the order of the kings changes from seed to seed");
    }

    [Fact]
    public void Two_attempts_at_one_level_draw_their_points_afresh()
    {
        var f = new LevelFixture();
        var draws = new HashSet<string>();
        for (int attempt = 0; attempt < 8; attempt++)
        {
            // The fixture is kept across the attempts, so a builder that reseeded itself on each
            // call would repeat one draw and leave a single entry in the set.
            f.Manager.UpdateCastle(23);
            draws.Add(string.Join(",", GameManager.aliveMans.Select(m => m.Transform.Parent!.GetSiblingIndex())));
        }
        Assert.True(draws.Count > 1);
        // Eight builds leave one castle, and no frame is run first, so the old castle has to leave
        // the parent within UpdateCastle itself.
        Assert.Equal(1, f.Manager.castleParent.ChildCount);
    }

    [Fact]
    public void The_weapon_type_follows_the_tag_and_an_unknown_tag_keeps_the_last_one()
    {
        var f = new LevelFixture();
        var store = f.Host.Store;
        int catapult = Array.FindIndex(f.Catalog.catapults, t => t.Tag == ContentTags.Catapult);
        int ballista = Array.FindIndex(f.Catalog.catapults, t => t.Tag == ContentTags.Ballista);
        // A weapon without a tag. Its bare children give the lookups of launch point, aim point
        // and moving part something to find by index.
        var untagged = new Template(new TemplateNode
        {
            Name = "Odd engine",
            Components = [ComponentRecipe.Of<WeaponProperties>(w => w.power = 1f)],
            Children = [new TemplateNode(), new TemplateNode(), new TemplateNode(), new TemplateNode()],
        });
        f.Catalog.catapults = [.. f.Catalog.catapults, untagged];
        // Written after the catalog has grown, so that the string has one character for each
        // weapon, the added one included.
        store.SetString(SaveKeys.CatapultsPurch, new string('1', f.Catalog.catapults.Length));

        store.SetInt(SaveKeys.CurrentCatapult, ballista);
        f.Manager.UpdateCatapult();
        Assert.Equal(Shoot.BallistaWeapon, Shoot.weaponType);
        // Selects the added weapon, which is last in the catalog. The ballista was built just
        // before, so its type is the one that must survive.
        store.SetInt(SaveKeys.CurrentCatapult, f.Catalog.catapults.Length - 1);
        f.Manager.UpdateCatapult();
        Assert.Equal(Shoot.BallistaWeapon, Shoot.weaponType);
        store.SetInt(SaveKeys.CurrentCatapult, catapult);
        f.Manager.UpdateCatapult();
        Assert.Equal(Shoot.CatapultWeapon, Shoot.weaponType);

        var weapon = f.Manager.catapultParent.GetChild(0);
        // Three weapons were built in turn. One remains, and Shoot's references must point into
        // that one, not into a weapon already replaced.
        Assert.Equal(1, f.Manager.catapultParent.ChildCount);
        Assert.Same(weapon, f.Manager.shoot.catapult);
        Assert.Same(weapon.GetChild(TemplateChildren.WeaponLaunchPoint), f.Manager.shoot.startVec);
        Assert.Same(weapon.GetChild(TemplateChildren.WeaponAimPoint), f.Manager.shoot.endVec);
        Assert.Same(weapon.GetChild(TemplateChildren.WeaponMovingPart), f.Manager.shoot.stick);
        Assert.Equal(weapon.GameObject.GetRequiredComponent<WeaponProperties>().power, f.Manager.shoot.weaponPower);
    }

    [Fact]
    public void Blocks_keep_their_template_mass_until_the_match_starts_then_are_dynamic_and_scaled_by_the_level()
    {
        var f = new LevelFixture();
        int level = LevelFixture.CastleCount - 1;
        f.Manager.UpdateCastle(level);
        var bodies = Enumerable.Range(0, f.Blocks.ChildCount).Select(i => f.Blocks.GetChild(i).GameObject.GetRequiredComponent<Rigidbody>()).ToArray();
        // ToArray takes the masses now. Left as a lazy query, they would be read after the change
        // and compared with themselves.
        var before = bodies.Select(b => b.Mass).ToArray();
        Assert.All(bodies, b => Assert.True(b.IsKinematic));

        f.Manager.KinematicCastle(false);

        float factor = f.Manager.mapsManager.maps[level].GetRequiredComponent<MapSettings>().difficult;
        // With a factor of 1 the mass check below would pass even if nothing were scaled.
        Assert.True(factor > 1f);
        for (int i = 0; i < bodies.Length; i++)
        {
            Assert.False(bodies[i].IsKinematic);
            // The tolerance grows with the block: a mass of 10 at factor 1.5 must give 15 to
            // within 0.0001.
            Assert.Equal(before[i] * factor, bodies[i].Mass, before[i] * 1e-5f);
        }
    }

    [Fact]
    public void The_world_sets_the_sky_and_fog_of_its_level_and_replaces_the_last_world()
    {
        var f = new LevelFixture();

        f.Manager.UpdateWorld(0);
        // Built straight after the first world, with no frame between, so the replacement must be
        // complete when the call returns. The last level is matched below with the last sky and
        // fog colour in the catalog.
        f.Manager.UpdateWorld(LevelFixture.CastleCount - 1);

        Assert.Equal(1, f.Manager.worldParent.ChildCount);
        Assert.Same(f.Catalog.skyboxes[^1], f.Host.Scene.Environment.Sky);
        Assert.Equal(f.Catalog.colorFog[^1], f.Host.Scene.Environment.FogColor);
    }

    [Fact]
    public void A_night_world_is_lit_by_a_dim_moon_and_the_camp_fires_and_the_next_day_world_by_the_sun_again()
    {
        var f = new LevelFixture();
        // The index of a sky is also the level whose world uses it, so the result can be passed to
        // UpdateWorld.
        int night = Array.FindIndex(f.Catalog.skyboxes, s => s.Moon);
        int day = Array.FindIndex(f.Catalog.skyboxes, s => !s.Moon);
        var environment = f.Host.Scene.Environment;

        f.Manager.UpdateWorld(night);
        // Kept before the day world is built, because that puts another light in
        // environment.Light.
        var moonlit = environment.Light;
        f.Manager.UpdateWorld(day);

        Assert.True(Luma(moonlit.Sun) < 0.6f * Luma(SkyLight.Day.Sun));
        Assert.True(Luma(moonlit.Ambient) < Luma(SkyLight.Day.Ambient));
        Assert.True(moonlit.Torchlight.R > moonlit.Torchlight.B, "the fires' light is warm");
        Assert.Same(SkyLight.Day, environment.Light);
    }

    /// <summary>
    /// Weighs the channels by how bright they look, green most and blue least. The weights add up
    /// to 1, so white with all channels at 1 gives 1.
    /// </summary>
    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void Kings_are_outlined_for_three_seconds_and_a_dead_king_is_not_touched_again()
    {
        var f = new LevelFixture();
        int level = f.CastleWhereKingsFillTheirPoints();
        // The outline starts disabled, so finding it enabled later can be put down to
        // StartOutlineTimer. The template must be swapped before UpdateCastle creates the kings
        // from it.
        f.Catalog.kings[level] = new Template(new TemplateNode
        {
            Name = "King",
            Tag = ContentTags.King,
            Components = [ComponentRecipe.Of<OutlineEffect>(o => o.Enabled = false)],
        });
        f.Manager.UpdateCastle(level);
        // A copy, since a king is removed from the static list below and must still be checked at
        // the end.
        var kings = GameManager.aliveKings.ToArray();

        f.Manager.StartOutlineTimer();
        Assert.All(kings, k => Assert.True(k.GetRequiredComponent<OutlineEffect>().Enabled));
        f.Host.Run(1f);
        // Plays a king's death by hand: he leaves the list of the living and his outline goes out
        // while the timer is still running.
        GameManager.aliveKings.Remove(kings[0]);
        kings[0].GetRequiredComponent<OutlineEffect>().Enabled = false;
        // Brackets the three seconds: the living king is still outlined at 1 + 1.9 = 2.9 seconds
        // and no longer at 3.1.
        f.Host.Run(1.9f);
        Assert.True(kings[1].GetRequiredComponent<OutlineEffect>().Enabled);
        f.Host.Run(0.2f);

        Assert.All(kings, k => Assert.False(k.GetRequiredComponent<OutlineEffect>().Enabled));
    }

    [Fact]
    public void Tearing_down_leaves_no_castle_world_weapon_or_shell_behind()
    {
        var f = new LevelFixture();
        f.Build(5);
        // The shells are captured before teardown, because afterwards they can no longer be
        // reached through their parents.
        var shells = Enumerable.Range(0, f.Manager.preparedBallsParent.ChildCount).Select(i => f.Manager.preparedBallsParent.GetChild(i).GameObject).ToArray();
        // Moves one shell to where fired shells are kept, so that teardown has something to clear
        // under both parents.
        shells[0].Transform.SetParent(f.Manager.lastBallsParent);

        f.Manager.DestroyLevel();
        f.Host.Frame();

        Assert.Equal(0, f.Manager.castleParent.ChildCount);
        Assert.Equal(0, f.Manager.worldParent.ChildCount);
        Assert.Equal(0, f.Manager.catapultParent.ChildCount);
        Assert.Equal(0, f.Manager.lastBallsParent.ChildCount);
        Assert.Equal(0, f.Manager.preparedBallsParent.ChildCount);
        Assert.Empty(GameManager.aliveKings);
        Assert.Empty(GameManager.aliveMans);
        Assert.All(shells, s => Assert.True(s.IsDestroyed));
        Assert.Equal(0, f.Host.Scene.Physics.BodyCount);

        // A second teardown finds nothing left to destroy. There is no assertion because an
        // exception is the failure.
        f.Manager.DestroyLevel();
    }

    [Fact]
    public void A_level_torn_down_with_a_shell_on_the_weapon_can_be_played_and_torn_down_again()
    {
        var f = new LevelFixture();
        StartMatch(f, 0);
        // Makes sure a shell is really on the weapon, without which the teardown would not meet
        // the case under test.
        Assert.NotNull(f.Manager.shoot.currentBall);
        f.Manager.DestroyLevel();
        f.Host.Frame();

        StartMatch(f, 1);
        var fired = f.Manager.lastBallsParent;
        // A destroyed shell found here would be a leftover of the first level carried into the
        // second.
        Assert.All(Enumerable.Range(0, fired.ChildCount), i => Assert.False(fired.GetChild(i).GameObject.IsDestroyed));
        f.Manager.DestroyLevel();
        f.Host.Frame();

        Assert.Equal(0, fired.ChildCount);
        Assert.Equal(0, f.Host.Scene.Physics.BodyCount);
    }

    /// <summary>
    /// Brings a level into play: it is built first, then its blocks are released from their
    /// kinematic state, then the game starts, and a frame lets that take effect.
    /// </summary>
    private static void StartMatch(LevelFixture f, int level)
    {
        f.Build(level);
        f.Manager.KinematicCastle(false);
        f.Manager.shoot.StartGame();
        f.Host.Frame();
    }

    private static void AssertOnDistinctPoints(List<GameObject> defenders, Transform posts)
    {
        // A defender's parent is its point. The checks below require that the point belongs to the
        // given posts, is used once, has the defender as its first child and shares its position
        // within 0.0001.
        var points = defenders.Select(d => d.Transform.Parent!).ToArray();
        Assert.All(points, p => Assert.Same(posts, p.Parent));
        Assert.Equal(points.Length, points.Distinct().Count());
        Assert.All(defenders, d => Assert.Same(d.Transform, d.Transform.Parent!.GetChild(0)));
        Assert.All(defenders, d => Assert.True(Vector3.Distance(d.Transform.Position, d.Transform.Parent!.Position) < 1e-4f));
    }
}
