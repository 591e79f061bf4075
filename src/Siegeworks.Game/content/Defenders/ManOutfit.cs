/*
 * Builds the meshes of one guard as an Outfit, one array for each bone, with positions measured in
 * the whole figure's frame. Create derives two cloth materials from the given colour and passes
 * them to the helpers, whose arrays it places or joins under the right bone. Arms and legs are
 * written once and mirrored by a side factor, while the shield and the spear have fixed x
 * positions.
 */
using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;
using static Siegeworks.Game.Content.Worlds.PropNodes;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>A guard: a tunic of his castle's colour, a steel helmet, a belt and boots, a spear and a round shield.</summary>
internal static class ManOutfit
{
    /// <summary>
    /// Held once and shared by both legs of all guards, because the hose does not depend on the
    /// colour passed to Create.
    /// </summary>
    private static readonly Material Hose = ContentMaterials.Get(Color.FromHex("#5A4E44"), Surface.Cloth);

    public static Outfit Create(Color tunicColor)
    {
        var tunic = ContentMaterials.Get(tunicColor, Surface.Cloth);
        // A darker tone for the skirt and the shield's face, so they stand apart from the tunic
        // but still show the castle's colour.
        var tunicShade = ContentMaterials.Get(tunicColor.Scaled(0.85f), Surface.Cloth);
        // Shield and Spear are spread into the same arrays as the arms, so they hang on the arm
        // bones and move with them.
        return new Outfit(
            Pelvis:
            [
                Mesh("Skirt", PrimitiveMesh.Cylinder, tunicShade, new(0f, 0.55f, 0f), new(0.37f, 0.2f, 0.29f)),
                Mesh("Belt", PrimitiveMesh.Cylinder, Palette.Leather, new(0f, 0.645f, 0f), new(0.375f, 0.05f, 0.295f)),
                Mesh("Buckle", PrimitiveMesh.Cube, Palette.Brass, new(0f, 0.645f, 0.148f), new(0.06f, 0.045f, 0.02f)),
            ],
            Chest:
            [
                Mesh("Tunic", PrimitiveMesh.Sphere, tunic, new(0f, 0.82f, 0f), new(0.36f, 0.5f, 0.28f)),
                Mesh("Shoulders", PrimitiveMesh.Capsule, tunic, new(0f, 0.95f, 0f), new(0.19f, 0.2f, 0.19f), Rotations.Euler(0f, 0f, 90f)),
            ],
            Head:
            [
                Mesh("Neck", PrimitiveMesh.Cylinder, Palette.Skin, new(0f, 1.06f, 0f), new(0.1f, 0.08f, 0.1f)),
                Mesh("Face", PrimitiveMesh.Sphere, Palette.Skin, new(0f, 1.16f, 0.005f), new(0.22f, 0.24f, 0.22f)),
                Mesh("Left eye", PrimitiveMesh.Sphere, Palette.Eyes, new(0.045f, 1.165f, 0.1f), new(0.03f)),
                Mesh("Right eye", PrimitiveMesh.Sphere, Palette.Eyes, new(-0.045f, 1.165f, 0.1f), new(0.03f)),
                Mesh("Helmet", PrimitiveMesh.Sphere, Palette.Steel, new(0f, 1.225f, -0.01f), new(0.25f, 0.19f, 0.25f)),
                Mesh("Helmet rim", PrimitiveMesh.Cylinder, Palette.DarkSteel, new(0f, 1.2f, -0.005f), new(0.27f, 0.025f, 0.27f)),
                Mesh("Nose guard", PrimitiveMesh.Cube, Palette.Steel, new(0f, 1.16f, 0.118f), new(0.025f, 0.08f, 0.02f)),
                Mesh("Helmet spike", PrimitiveMesh.Cone, Palette.DarkSteel, new(0f, 1.34f, -0.01f), new(0.05f, 0.07f, 0.05f)),
            ],
            LeftArm: [.. Arm(LeftSide, tunic), .. Shield(tunicShade)],
            RightArm: [.. Arm(RightSide, tunic), .. Spear()],
            LeftLeg: Leg(LeftSide),
            RightLeg: Leg(RightSide));
    }

    /// <summary>
    /// Multiplies an x offset: the figure's left is +x, so 0.22 stays 0.22 here and becomes -0.22
    /// with RightSide.
    /// </summary>
    private const float LeftSide = 1f;
    private const float RightSide = -1f;

    private static TemplateNode[] Arm(float side, Material sleeve) =>
    [
        Mesh("Sleeve", PrimitiveMesh.Capsule, sleeve, new(0.22f * side, 0.83f, 0f), new(0.12f, 0.14f, 0.12f)),
        Mesh("Forearm", PrimitiveMesh.Capsule, Palette.Skin, new(0.22f * side, 0.65f, 0f), new(0.085f, 0.11f, 0.085f)),
        Mesh("Hand", PrimitiveMesh.Sphere, Palette.Skin, new(0.22f * side, 0.55f, 0.01f), new(0.095f)),
    ];

    /// <summary>
    /// The boot is a cube 0.09 high centred at y 0.045, so its sole rests at y 0, where the figure
    /// stands. The z shift of 0.03 puts more of it in front of the leg than behind.
    /// </summary>
    private static TemplateNode[] Leg(float side) =>
    [
        Mesh("Hose", PrimitiveMesh.Capsule, Hose, new(0.09f * side, 0.3f, 0f), new(0.12f, 0.2f, 0.12f)),
        Mesh("Boot top", PrimitiveMesh.Cylinder, Palette.Boots, new(0.09f * side, 0.12f, 0f), new(0.135f, 0.14f, 0.135f)),
        Mesh("Boot", PrimitiveMesh.Cube, Palette.Boots, new(0.09f * side, 0.045f, 0.03f), new(0.13f, 0.09f, 0.23f)),
    ];

    /// <summary>
    /// Takes no side factor: x 0.28 keeps the shield just outside the left hand at 0.22, so
    /// changing arms means changing the sign here too.
    /// </summary>
    private static TemplateNode[] Shield(Material face)
    {
        // A quarter turn about x lays the cylinder's axis along z, so the disc faces forward and
        // its y scale of 0.02 becomes the thickness.
        var facingFront = Rotations.Euler(90f, 0f, 0f);
        // The centres step forward in z, from 0.085 to 0.1 to 0.11, so the face covers the wider
        // rim and the boss bulges out of the face.
        return
        [
            Mesh("Shield rim", PrimitiveMesh.Cylinder, Palette.Shaft, new(0.28f, 0.66f, 0.085f), new(0.37f, 0.02f, 0.37f), facingFront),
            Mesh("Shield", PrimitiveMesh.Cylinder, face, new(0.28f, 0.66f, 0.1f), new(0.34f, 0.02f, 0.34f), facingFront),
            Mesh("Shield boss", PrimitiveMesh.Sphere, Palette.Steel, new(0.28f, 0.66f, 0.11f), new(0.08f, 0.08f, 0.05f)),
        ];
    }

    /// <summary>
    /// The shaft, 1.5 long around y 0.85, ends at 1.6, and the head's base at 1.595 just overlaps
    /// it; a new length means moving the head.
    /// </summary>
    private static TemplateNode[] Spear() =>
    [
        Mesh("Spear shaft", PrimitiveMesh.Cylinder, Palette.Shaft, new(-0.22f, 0.85f, 0.06f), new(0.03f, 1.5f, 0.03f)),
        Mesh("Spear head", PrimitiveMesh.Cone, Palette.Steel, new(-0.22f, 1.67f, 0.06f), new(0.06f, 0.15f, 0.06f)),
    ];
}
