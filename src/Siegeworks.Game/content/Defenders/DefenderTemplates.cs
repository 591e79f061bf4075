using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>The templates of a castle's men and kings: small ragdolls that stand animated until they die.</summary>
/// <remarks>The root is tagged <see cref="ContentTags.Man"/> or <see cref="ContentTags.King"/>, carries the pelvis's body, the
/// animator and the death handler with the skeleton's bodies, and faces +z; the level builder turns it to face the weapon.</remarks>
public static class DefenderTemplates
{
    private const float KingSize = 1.3f;
    private const float KingWeight = 1.5f;

    /// <summary>The gold of a king's outline, bright enough to find him at a glance.</summary>
    public static readonly Color KingOutline = new(1f, 0.84f, 0.2f);

    public static Template Man(Color tunic) =>
        DefenderFigure.Build("Man", ContentTags.Man, 1f, 1f, ManOutfit.Create(tunic), IdleClip.Man);

    /// <summary>A king, about 1.7 units tall, whose outline starts switched off.</summary>
    public static Template King() =>
        DefenderFigure.Build("King", ContentTags.King, KingSize, KingWeight, KingOutfit.Create(), IdleClip.King,
            ComponentRecipe.Of<OutlineEffect>(o =>
            {
                o.Color = KingOutline;
                o.Width = 0.05f;
                o.Enabled = false;
            }));
}
