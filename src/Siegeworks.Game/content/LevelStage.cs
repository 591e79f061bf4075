using System.Numerics;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content;

/// <summary>Where a level's pieces go: the parents the builder places the world, castle and weapon under, and the rack.</summary>
internal sealed class LevelStage
{
    public static readonly Vector3 WeaponPosition = new(0f, 0f, 1f);

    public TemplateNode World { get; } = new() { Name = "World" };

    /// <summary>The castle templates carry their own site on the field, so their parent stays at the origin.</summary>
    public TemplateNode Castle { get; } = new() { Name = "Castle" };

    public TemplateNode Weapon { get; } = new() { Name = "Weapon", Position = WeaponPosition };

    public TemplateNode Prepared { get; } = new() { Name = "Rack" };

    public TemplateNode Fired { get; } = new() { Name = "Fired shells" };

    /// <summary>The rack's slots on a low stand at the weapon's right, slot 0 nearest the weapon.</summary>
    public TemplateNode[] Slots { get; } = Enumerable.Range(0, SaveKeys.RackSlots)
        .Select(i => new TemplateNode { Name = $"Slot {i}", Position = WeaponPosition + new Vector3(2.3f + i * 0.85f, 0.55f, -1.2f) })
        .ToArray();

    public TemplateNode Root => new() { Name = "Level", Children = [World, Castle, Weapon, Prepared, Fired, .. Slots] };
}
