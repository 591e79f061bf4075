using Siegeworks.Game.Content.Castles;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Defenders;
using Siegeworks.Game.Content.Effects;
using Siegeworks.Game.Content.Shells;
using Siegeworks.Game.Content.Weapons;
using Siegeworks.Game.Content.Worlds;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Game.Content;

/// <summary>Turns the loaded content into the catalog's templates, following the child-index conventions the game walks.</summary>
public static class CatalogFactory
{
    /// <summary>Fills a scene's catalog with the templates of <paramref name="content"/>, made on its first scene.</summary>
    /// <remarks>Each catalog gets arrays of its own: its fields are open to change, the templates in them are not.</remarks>
    public static void Fill(PrefabBase catalog, GameContent content)
    {
        var templates = content.Templates;
        catalog.catapults = [.. templates.Weapons];
        catalog.shells = [.. templates.Shells];
        catalog.castles = [.. templates.Castles];
        catalog.worlds = [.. templates.Worlds];
        catalog.skyboxes = [.. templates.Skies];
        catalog.colorFog = [.. templates.Fog];
        catalog.mans = [.. templates.Men];
        catalog.kings = [.. templates.Kings];
        catalog.explEffect = templates.Explosion;
    }

    internal static ContentTemplates Create(GameContent content)
    {
        var castles = content.Castles;
        var worlds = castles.Select(c => c.World).Distinct().ToDictionary(key => key, key => WorldTemplates.Create(content.Worlds[key]));
        var men = castles.Select(c => c.TunicColor).Distinct().ToDictionary(tunic => tunic, DefenderTemplates.Man);
        var king = DefenderTemplates.King();
        return new ContentTemplates(
            [.. content.Weapons.Select(WeaponTemplates.Create)],
            [.. content.Shells.Select(ShellTemplates.Create)],
            [.. castles.Select(CastleTemplates.Create)],
            [.. castles.Select(c => worlds[c.World])],
            [.. castles.Select(c => Sky(content.Worlds[c.World]))],
            [.. castles.Select(c => content.Worlds[c.World].Fog)],
            [.. castles.Select(c => men[c.TunicColor])],
            [.. castles.Select(_ => king)],
            ExplosionTemplate.Create());
    }

    private static SkyMaterial Sky(WorldData world) =>
        new(world.Name, world.Sky.Zenith, world.Sky.Horizon, world.Sky.Ground, world.Sky.Moon, world.Sky.Stars,
            world.Sky.Light is { } light ? new SkyLight(light.Sun, light.Ambient, light.Torchlight) : null);
}
