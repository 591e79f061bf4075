using System.Collections.Immutable;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content;

/// <summary>Every template the loaded content makes, in the catalog's order: lists parallel to the castles have an
/// entry per castle.</summary>
/// <remarks>Templates are immutable descriptions, so they are made once per loaded content and shared by every scene
/// built from it; a castle shares its world's template with the other castles of that world.</remarks>
internal sealed record ContentTemplates(
    ImmutableArray<Template> Weapons,
    ImmutableArray<Template> Shells,
    ImmutableArray<Template> Castles,
    ImmutableArray<Template> Worlds,
    ImmutableArray<SkyMaterial> Skies,
    ImmutableArray<Color> Fog,
    ImmutableArray<Template> Men,
    ImmutableArray<Template> Kings,
    Template Explosion);
