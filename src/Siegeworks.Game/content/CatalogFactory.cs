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
    public static void Fill(PrefabBase catalog, GameContent content)
    {
        catalog.catapults = content.Weapons.Select(WeaponTemplates.Create).ToArray();
        catalog.shells = content.Shells.Select(ShellTemplates.Create).ToArray();
        catalog.castles = content.Castles.Select(CastleTemplates.Create).ToArray();
        catalog.worlds = content.Castles.Select(c => WorldTemplates.Create(content.Worlds[c.World])).ToArray();
        catalog.skyboxes = content.Castles.Select(c => Sky(content.Worlds[c.World])).ToArray();
        catalog.colorFog = content.Castles.Select(c => content.Worlds[c.World].Fog).ToArray();
        catalog.mans = content.Castles.Select(c => DefenderTemplates.Man(c.TunicColor)).ToArray();
        var king = DefenderTemplates.King();
        catalog.kings = content.Castles.Select(_ => king).ToArray();
        catalog.explEffect = ExplosionTemplate.Create();
    }

    private static SkyMaterial Sky(WorldData world) =>
        new(world.Name, world.Sky.Zenith, world.Sky.Horizon, world.Sky.Ground, world.Sky.Moon, world.Sky.Stars);
}
