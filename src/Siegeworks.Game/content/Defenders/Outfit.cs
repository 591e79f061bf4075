using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>The meshes drawn on each bone, placed in the figure's frame at the base size: feet at the origin, facing +z,
/// the figure's left along +x.</summary>
internal sealed record Outfit(
    TemplateNode[] Pelvis,
    TemplateNode[] Chest,
    TemplateNode[] Head,
    TemplateNode[] LeftArm,
    TemplateNode[] RightArm,
    TemplateNode[] LeftLeg,
    TemplateNode[] RightLeg);
