/*
 * Checks the content that ships with the game, first as loaded data and then as the catalog a
 * built scene makes from it. The data tests compare counts, starting weapons and difficulty from
 * castle to castle. The scene tests build on headless hosts and read the PrefabBase, GameManager
 * and AudioManager that sit on the main camera. Other code picks templates by index, tag, layer
 * and child position, so a change in the order of the content can break these tests.
 */
using Siegeworks.Game;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Feedback;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Content;

[Collection(StaticStateCollection.Name)]
public sealed class ShippedContentTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void The_shipped_content_has_eight_weapons_five_shell_kinds_and_twenty_four_castles()
    {
        Assert.Equal(8, Content.Weapons.Count);
        Assert.Equal(5, Content.Shells.Count);
        Assert.Equal(24, Content.Castles.Count);
        Assert.Single(Content.Shells, s => s.Explosive);
    }

    [Fact]
    public void The_starting_weapons_are_a_light_catapult_and_two_ballistas()
    {
        Assert.Equal(WeaponKind.Catapult, Content.Weapons[0].Kind);
        Assert.Equal(WeaponKind.Ballista, Content.Weapons[6].Kind);
        Assert.Equal(WeaponKind.Ballista, Content.Weapons[7].Kind);
        // Weapons 0, 6 and 7 are the starting ones and are left out; the others must be strictly
        // stronger than weapon 0.
        Assert.All(Content.Weapons.Where((_, i) => i is not (0 or 6 or 7)), w => Assert.True(w.Power > Content.Weapons[0].Power));
    }

    [Fact]
    public void Levels_get_harder_the_mass_factor_never_falls_and_each_world_holds_more_defenders_than_the_one_before()
    {
        // Starts at 1 because each castle is compared with the one before it. Equal factors pass,
        // and the message adds one to the index so that castles count from 1.
        for (int i = 1; i < Content.Castles.Count; i++)
            Assert.True(Content.Castles[i].MassFactor >= Content.Castles[i - 1].MassFactor, $"castle {i + 1} is lighter than castle {i}");

        // Within a world the castles take turns at more kings or more men; a world as a whole always brings more.
        var defenders = Content.Castles.GroupBy(c => c.World).Select(w => (World: w.Key, Count: w.Sum(c => c.Kings + c.Men))).ToList();
        // GroupBy keeps worlds in the order in which their first castle appears, so neighbours in
        // this list are successive worlds. Equal totals fail here, unlike the mass factors.
        for (int w = 1; w < defenders.Count; w++)
            Assert.True(defenders[w].Count > defenders[w - 1].Count, $"{defenders[w].World} has {defenders[w].Count} defenders, {defenders[w - 1].World} {defenders[w - 1].Count}");
    }

    [Fact]
    public void First_launch_of_the_real_scene_writes_exactly_the_first_start_values()
    {
        var host = new HeadlessHost();
        var store = (MemoryStore)host.Store;

        SiegeworksGame.Build(host.Scene, Content, new GameOptions());

        // The comparison covers order as well as values, so an extra, missing or moved write
        // fails. The purchase strings hold one character per weapon or shell kind: 10000011 has
        // its ones at 0, 6 and 7, the starting weapons. MapsStars has one zero for each of the 24
        // castles.
        Assert.Equal(
            ["CurrentCatapult=0", "Sound=1", "Vibration=1", "FirstStart=1", "CurrentShells=000",
             "CatapultsPurch=10000011", "ShellsPurch=30000", "MapsStars=" + new string('0', 24)],
            store.Writes);
    }

    [Fact]
    public void Scenes_built_from_one_content_share_its_templates_and_sounds_but_each_has_a_catalog_of_its_own()
    {
        var first = new HeadlessHost();
        var second = new HeadlessHost();
        SiegeworksGame.Build(first.Scene, Content, new GameOptions());
        SiegeworksGame.Build(second.Scene, Content, new GameOptions());
        var a = first.Scene.MainCamera!.GetComponent<PrefabBase>()!;
        var b = second.Scene.MainCamera!.GetComponent<PrefabBase>()!;

        foreach (var (x, y) in new[] { (a.catapults, b.catapults), (a.shells, b.shells), (a.castles, b.castles), (a.worlds, b.worlds), (a.mans, b.mans), (a.kings, b.kings) })
        {
            // The arrays must be separate objects while their elements are the very same ones, so
            // replacing an entry in one scene's catalog leaves the other's alone.
            Assert.NotSame(x, y);
            Assert.Equal(x, y, ReferenceEqualityComparer.Instance);
        }
        Assert.Same(a.explEffect, b.explEffect);
        Assert.Same(a.worlds[0], a.worlds[1]);
        Assert.Equal(Sounds(first), Sounds(second), ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void The_catalog_follows_the_template_conventions()
    {
        var host = new HeadlessHost();
        SiegeworksGame.Build(host.Scene, Content, new GameOptions());
        var scene = host.Scene;
        var catalog = scene.MainCamera!.GetComponent<PrefabBase>()!;
        Assert.NotNull(scene.MainCamera.GetComponent<GameManager>());

        Assert.Equal(["Catapult", "Catapult", "Catapult", "Catapult", "Ballista", "Catapult", "Ballista", "Ballista"], catalog.catapults.Select(t => t.Tag));
        // WeaponMovingPart is a child index, so the count has to be greater than it, not just
        // equal, for that child to exist.
        Assert.All(catalog.catapults, t => Assert.True(t.Root.Children.Count > TemplateChildren.WeaponMovingPart));
        Assert.Equal(ContentTags.ExplosiveLayer, catalog.shells[4].Layer);
        // These arrays may be longer than the list of castles but not shorter, so that a castle's
        // index is valid in each of them.
        Assert.All(new[] { catalog.worlds.Length, catalog.skyboxes.Length, catalog.colorFog.Length, catalog.mans.Length, catalog.kings.Length },
            n => Assert.True(n >= catalog.castles.Length));
        Assert.All(catalog.kings, k => Assert.Equal(ContentTags.King, k.Tag));
        Assert.All(catalog.mans, m => Assert.Equal(ContentTags.Man, m.Tag));
    }

    private static IEnumerable<object?> Sounds(HeadlessHost host) =>
        host.Scene.MainCamera!.GetComponent<AudioManager>()!.audioSource.Select(s => s.Clip);
}
