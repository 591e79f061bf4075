/*
 * Builds the visible parts of a king, grouped by the bone that carries them, for
 * DefenderTemplates.King to hand to DefenderFigure. Positions are in the figure's frame at base
 * size, with the feet at the origin and +z to the front; DefenderFigure shifts each group by its
 * bone's pivot and scales it. Colliders and masses are set there, so changing a part here alters
 * the look and not the physics. Create makes new nodes on each call, while the materials are
 * shared.
 */
using System.Numerics;
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using static Siegeworks.Game.Content.Worlds.PropNodes;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>A king: a purple robe trimmed with gold, an ermine collar, a red cape, a gold crown of points and a sceptre.</summary>
internal static class KingOutfit
{
    private const int CrownPoints = 7;

    /// <summary>
    /// Materials come from the cache by colour and surface, so asking again for the same pair gives
    /// the same instance and keeps the meshes batched.
    /// </summary>
    private static readonly Material Robe = ContentMaterials.Get(Color.FromHex("#5B2A86"), Surface.Cloth);
    private static readonly Material RobeShade = ContentMaterials.Get(Color.FromHex("#4A2170"), Surface.Cloth);
    private static readonly Material Cape = ContentMaterials.Get(Color.FromHex("#B3262A"), Surface.Cloth);
    private static readonly Material Ermine = ContentMaterials.Get(Color.FromHex("#F3EEE4"), Surface.Cloth);
    private static readonly Material Beard = ContentMaterials.Get(Color.FromHex("#D9D4CC"), Surface.Cloth);
    private static readonly Material Ruby = ContentMaterials.Get(Color.FromHex("#D0203A"), Surface.Metal);

    /// <summary>
    /// A part moves with the bone whose list it is in. The robe is therefore split: its upper part
    /// rides on the pelvis and a skirt half on each leg, so it can follow the legs when they swing.
    /// </summary>
    public static Outfit Create() => new(
        Pelvis:
        [
            Mesh("Robe", PrimitiveMesh.Cylinder, RobeShade, new(0f, 0.52f, 0f), new(0.4f, 0.26f, 0.32f)),
            Mesh("Girdle", PrimitiveMesh.Cylinder, Palette.Gold, new(0f, 0.645f, 0f), new(0.375f, 0.05f, 0.295f)),
            Mesh("Clasp", PrimitiveMesh.Sphere, Ruby, new(0f, 0.645f, 0.15f), new(0.05f)),
        ],
        Chest:
        [
            Mesh("Tunic", PrimitiveMesh.Sphere, Robe, new(0f, 0.82f, 0f), new(0.36f, 0.5f, 0.28f)),
            Mesh("Collar", PrimitiveMesh.Capsule, Ermine, new(0f, 0.96f, 0f), new(0.2f, 0.2f, 0.2f), Rotations.Euler(0f, 0f, 90f)),
            Mesh("Chain", PrimitiveMesh.Sphere, Palette.Gold, new(0f, 0.86f, 0.135f), new(0.06f)),
            Mesh("Cape", PrimitiveMesh.Cube, Cape, new(0f, 0.5f, -0.17f), new(0.4f, 0.86f, 0.03f), Rotations.Euler(-6f, 0f, 0f)),
        ],
        Head: Head(),
        LeftArm: Arm(1f),
        RightArm: [.. Arm(-1f), .. Sceptre()],
        LeftLeg: Leg(1f),
        RightLeg: Leg(-1f));

    private static TemplateNode[] Head()
    {
        var parts = new List<TemplateNode>
        {
            Mesh("Neck", PrimitiveMesh.Cylinder, Palette.Skin, new(0f, 1.06f, 0f), new(0.1f, 0.08f, 0.1f)),
            Mesh("Face", PrimitiveMesh.Sphere, Palette.Skin, new(0f, 1.16f, 0.005f), new(0.22f, 0.24f, 0.22f)),
            Mesh("Left eye", PrimitiveMesh.Sphere, Palette.Eyes, new(0.045f, 1.175f, 0.1f), new(0.03f)),
            Mesh("Right eye", PrimitiveMesh.Sphere, Palette.Eyes, new(-0.045f, 1.175f, 0.1f), new(0.03f)),
            Mesh("Beard", PrimitiveMesh.Sphere, Beard, new(0f, 1.09f, 0.06f), new(0.17f, 0.17f, 0.12f)),
            Mesh("Hair", PrimitiveMesh.Sphere, Beard, new(0f, 1.2f, -0.015f), new(0.23f, 0.2f, 0.23f)),
            Mesh("Crown band", PrimitiveMesh.Cylinder, Palette.Gold, new(0f, 1.27f, 0f), new(0.23f, 0.06f, 0.23f)),
            Mesh("Crown jewel", PrimitiveMesh.Sphere, Ruby, new(0f, 1.27f, 0.115f), new(0.04f)),
        };
        for (int i = 0; i < CrownPoints; i++)
        {
            // Spaces the points evenly round the crown. With sine on x and cosine on z, point 0
            // lies at the front, at z 0.1, above the jewel; point 1 is about 51 degrees further
            // round, near x 0.078 and z 0.062. The radius of 0.1 keeps them within the band, which
            // is 0.23 wide.
            float angle = MathF.Tau * i / CrownPoints;
            var at = new Vector3(0.1f * MathF.Sin(angle), 1.33f, 0.1f * MathF.Cos(angle));
            parts.Add(Mesh("Crown point", PrimitiveMesh.Cone, Palette.Gold, at, new(0.045f, 0.07f, 0.045f)));
        }
        return [.. parts];
    }

    /// <summary>
    /// The side is 1 for left and -1 for right and flips x alone, so both arms share their heights
    /// and depths. The offset of 0.22 matches the shoulder pivots in DefenderFigure; changing one
    /// without the other would pull the sleeve off its joint.
    /// </summary>
    private static TemplateNode[] Arm(float side) =>
    [
        Mesh("Sleeve", PrimitiveMesh.Capsule, Robe, new(0.22f * side, 0.8f, 0f), new(0.13f, 0.17f, 0.13f)),
        Mesh("Cuff", PrimitiveMesh.Cylinder, Palette.Gold, new(0.22f * side, 0.635f, 0f), new(0.12f, 0.04f, 0.12f)),
        Mesh("Hand", PrimitiveMesh.Sphere, Palette.Skin, new(0.22f * side, 0.57f, 0.01f), new(0.095f)),
    ];

    /// <summary>
    /// Each skirt half is 0.21 wide but only 0.085 from the middle, so the two overlap there and
    /// leave no gap while the king stands.
    /// </summary>
    private static TemplateNode[] Leg(float side) =>
    [
        Mesh("Robe skirt", PrimitiveMesh.Cylinder, RobeShade, new(0.085f * side, 0.27f, 0f), new(0.21f, 0.46f, 0.26f)),
        Mesh("Hem", PrimitiveMesh.Cylinder, Palette.Gold, new(0.085f * side, 0.055f, 0f), new(0.215f, 0.04f, 0.265f)),
        Mesh("Shoe", PrimitiveMesh.Cube, Ruby, new(0.09f * side, 0.025f, 0.07f), new(0.1f, 0.05f, 0.16f)),
    ];

    /// <summary>
    /// Its x of -0.22 is that of the right hand, and it stands slightly in front of it. Being part
    /// of the right arm's list, it rises when the idle clip swings that arm.
    /// </summary>
    private static TemplateNode[] Sceptre() =>
    [
        Mesh("Sceptre", PrimitiveMesh.Cylinder, Palette.Gold, new(-0.22f, 0.72f, 0.07f), new(0.03f, 0.46f, 0.03f)),
        Mesh("Sceptre orb", PrimitiveMesh.Sphere, Ruby, new(-0.22f, 0.97f, 0.07f), new(0.075f)),
        Mesh("Sceptre ring", PrimitiveMesh.Cylinder, Palette.Gold, new(-0.22f, 0.93f, 0.07f), new(0.07f, 0.02f, 0.07f)),
    ];
}
