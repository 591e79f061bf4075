using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Worlds;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content;

/// <summary>Turns the loaded content into the catalog's templates, following the child-index conventions the game walks.</summary>
public static class CatalogFactory
{
    public static void Fill(PrefabBase catalog, GameContent content)
    {
        catalog.catapults = content.Weapons.Select(Weapon).ToArray();
        catalog.shells = content.Shells.Select(Shell).ToArray();
        catalog.castles = content.Castles.Select(Castle).ToArray();
        catalog.worlds = content.Castles.Select(c => WorldTemplates.Create(content.Worlds[c.World])).ToArray();
        catalog.skyboxes = content.Castles.Select(c => Sky(content.Worlds[c.World])).ToArray();
        catalog.colorFog = content.Castles.Select(c => content.Worlds[c.World].Fog).ToArray();
        catalog.mans = content.Castles.Select(c => Defender(c, ContentTags.Man)).ToArray();
        catalog.kings = content.Castles.Select(c => Defender(c, ContentTags.King)).ToArray();
    }

    private static Template Weapon(WeaponData weapon) => new(new TemplateNode
    {
        Name = weapon.Name,
        Tag = weapon.Kind == WeaponKind.Catapult ? ContentTags.Catapult : ContentTags.Ballista,
        Components = [ComponentSpec.Of<WeaponProperties>(p => p.power = weapon.Power)],
        Children =
        [
            new TemplateNode { Name = "Frame" },
            new TemplateNode { Name = "Launch point" },
            new TemplateNode { Name = "Aim point" },
            new TemplateNode { Name = weapon.Kind == WeaponKind.Catapult ? "Arm" : "Slider" },
        ],
    });

    private static Template Shell(ShellData shell) => new(new TemplateNode
    {
        Name = shell.Name,
        Layer = shell.Explosive ? ContentTags.ExplosiveLayer : 0,
        Children = shell.Explosive
            ? [new TemplateNode { Name = "Blast" }, new TemplateNode { Name = "Body" }, new TemplateNode { Name = "Fuse glow", Active = false }]
            : [],
    });

    private static Template Castle(CastleData castle) => new(new TemplateNode
    {
        Name = castle.Name,
        Components = [ComponentSpec.Of<MapSettings>(m => { m.mansCount = castle.Men; m.kingsCount = castle.Kings; })],
        Children =
        [
            new TemplateNode { Name = "Blocks" },
            new TemplateNode { Name = "Fallen" },
            new TemplateNode { Name = "Men's posts", Children = castle.MenSpawns.Select((p, i) => new TemplateNode { Name = $"Post {i}", Position = p }).ToArray() },
            new TemplateNode { Name = "Kings' posts", Children = castle.KingSpawns.Select((p, i) => new TemplateNode { Name = $"Throne {i}", Position = p }).ToArray() },
        ],
    });

    private static SkyMaterial Sky(WorldData world) =>
        new(world.Name, world.Sky.Zenith, world.Sky.Horizon, world.Sky.Ground, world.Sky.Moon, world.Sky.Stars);

    private static Template Defender(CastleData castle, string tag) => new(new TemplateNode
    {
        Name = tag == ContentTags.King ? "King" : "Man",
        Tag = tag,
    });
}
