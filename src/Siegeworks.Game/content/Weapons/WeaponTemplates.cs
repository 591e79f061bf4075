/*
 * Turns weapon data into a template: Create picks the catapult or the ballista, each lays out its
 * own frame, moving part and launch and aim points, and Weapon assembles them into the shared
 * child order. Rope ends are empty nodes, some fixed in the frame and some carried by the moving
 * part, so a rope joins the two. The recipes in Weapon and RopeLine find those nodes' instances
 * through the instance map, which works only because each end is also placed in the tree.
 * Positions are in the weapon's own space, except those of a moving part's children, which are in
 * that part's space.
 */
using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Worlds;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Weapons;

/// <summary>Catapults and ballistas: child 0 the frame, 1 the launch point, 2 the aim point, 3 the moving part.</summary>
/// <remarks>
/// The catapult's arm turns about its axle from upright (at rest) back to level (fully drawn), carrying the shell
/// in its bucket; the ballista's slider runs down its track toward the player. The launch point is where the shell
/// rests when the moving part is at rest, and the aim point sets the launch direction.
/// </remarks>
internal static class WeaponTemplates
{
    /// <summary>
    /// Sizes the beam and places the bucket and the launch point, so a change moves all three
    /// together.
    /// </summary>
    private const float CatapultArmLength = 2.55f;
    /// <summary>
    /// Height of both the arm's pivot and the visible axle, which must agree for the arm to turn
    /// about the axle.
    /// </summary>
    private const float CatapultAxleHeight = 1.05f;

    /// <summary>
    /// Every kind other than Catapult gets the ballista. The rank only tints the timber, from
    /// lightest at 0 to darkest at 7.
    /// </summary>
    public static Template Create(WeaponData weapon, int rank) =>
        weapon.Kind == WeaponKind.Catapult ? Catapult(weapon, new WeaponParts(rank)) : Ballista(weapon, new WeaponParts(rank));

    private static Template Catapult(WeaponData weapon, WeaponParts p)
    {
        // At rest the arm points along its local +z turned to its rest pose: up and slightly back.
        var restDirection = Vector3.Transform(Vector3.UnitZ, WeaponPoses.Arm(0f));
        // The launch point: from the axle along the resting arm, plus a small offset that is not
        // turned with the arm. Were the arm exactly upright, y would be 1.05 + 2.55 + 0.22 = 3.82;
        // the backward lean lowers it a little.
        var bucket = new Vector3(0f, CatapultAxleHeight, 0f) + restDirection * CatapultArmLength + new Vector3(0f, 0.22f, 0.05f);
        // Direction has length 1, so the aim point lies one unit from the launch point and their
        // difference is the launch direction.
        var aim = bucket + Direction(weapon.Elevation);
        // The fixed end of the rope, at the same position as the windlass drum below; move both
        // together or the rope leaves the drum.
        var windlass = new TemplateNode { Name = "Windlass", Position = new Vector3(0f, 0.75f, -1.75f) };
        // In the arm's space, 1.2 along its 2.55 length, so this rope end swings with the arm.
        var armRopeEnd = new TemplateNode { Name = "Rope eye", Position = new Vector3(0f, 0f, 1.2f) };

        // The node's origin is the pivot and its local +z runs along the arm, so turning the node
        // swings beam, bucket and rope eye together. The beam is 2.75 long and centred at 1.275,
        // so it runs from 0.1 behind the axle to 0.1 past the bucket's centre.
        var arm = new TemplateNode
        {
            Name = "Arm",
            Position = new Vector3(0f, CatapultAxleHeight, 0f),
            Rotation = WeaponPoses.Arm(0f),
            Children =
            [
                PropNodes.Mesh("Beam", PrimitiveMesh.Cube, p.Timber, new Vector3(0f, 0f, CatapultArmLength / 2f), new Vector3(0.2f, 0.2f, CatapultArmLength + 0.2f)),
                PropNodes.Mesh("Bucket", PrimitiveMesh.Cylinder, p.DarkTimber, new Vector3(0f, 0.14f, CatapultArmLength), new Vector3(0.78f, 0.2f, 0.78f)),
                // A band round the bucket's lip, its top below the bucket's: a solid disc above it would hide the bucket.
                PropNodes.Mesh("Bucket rim", PrimitiveMesh.Cylinder, p.Iron, new Vector3(0f, 0.2f, CatapultArmLength), new Vector3(0.84f, 0.05f, 0.84f)),
                PropNodes.Mesh("Hub", PrimitiveMesh.Cylinder, p.Iron, Vector3.Zero, new Vector3(0.34f, 0.3f, 0.34f), WeaponParts.Sideways),
                armRopeEnd,
            ],
        };

        var frame = new List<TemplateNode>();
        // Builds the two sides as mirror images: x offsets are multiples of side, so the uprights
        // stand at plus and minus 0.576.
        foreach (float side in new[] { -0.72f, 0.72f })
        {
            frame.Add(PropNodes.Mesh("Rail", PrimitiveMesh.Cube, p.Timber, new Vector3(side, 0.5f, -0.2f), new Vector3(0.24f, 0.24f, 3.4f)));
            frame.Add(PropNodes.Mesh("Upright", PrimitiveMesh.Cube, p.Timber, new Vector3(side * 0.8f, 1.0f, 0.05f), new Vector3(0.2f, 1.2f, 0.22f)));
            // A negative turn about x raises the +z end, so the brace climbs forward from beside
            // the upright.
            frame.Add(PropNodes.Mesh("Brace", PrimitiveMesh.Cube, p.DarkTimber, new Vector3(side * 0.8f, 1.35f, 0.55f), new Vector3(0.16f, 0.16f, 1.5f), Rotations.Euler(-40f, 0f, 0f)));
            foreach (float z in new[] { -1.45f, 1.05f })
            {
                // The centre height 0.46 is half the 0.92 diameter, so the wheel stands on y = 0;
                // change the two together.
                frame.Add(PropNodes.Mesh("Wheel", PrimitiveMesh.Cylinder, p.DarkTimber, new Vector3(side * 1.22f, 0.46f, z), new Vector3(0.92f, 0.16f, 0.92f), WeaponParts.Sideways));
                // Is 0.04 wider across than the wheel, so iron shows round its edge.
                frame.Add(PropNodes.Mesh("Tyre", PrimitiveMesh.Cylinder, p.Iron, new Vector3(side * 1.3f, 0.46f, z), new Vector3(0.96f, 0.05f, 0.96f), WeaponParts.Sideways));
            }
        }
        // The width 1.68 is the rail spacing of 1.44 plus one rail's thickness of 0.24, so the
        // beam ends flush with the rails' outer faces.
        frame.Add(PropNodes.Mesh("Front beam", PrimitiveMesh.Cube, p.Timber, new Vector3(0f, 0.5f, 1.4f), new Vector3(1.68f, 0.22f, 0.24f)));
        frame.Add(PropNodes.Mesh("Back beam", PrimitiveMesh.Cube, p.Timber, new Vector3(0f, 0.5f, -1.8f), new Vector3(1.68f, 0.22f, 0.24f)));
        frame.Add(PropNodes.Mesh("Axle", PrimitiveMesh.Cylinder, p.Iron, new Vector3(0f, CatapultAxleHeight, 0f), new Vector3(0.14f, 1.3f, 0.14f), WeaponParts.Sideways));
        frame.Add(PropNodes.Mesh("Stop bar", PrimitiveMesh.Cube, p.DarkTimber, new Vector3(0f, 2.3f, -0.55f), new Vector3(1.3f, 0.2f, 0.22f)));
        // The turn of -8 degrees leans the post's top back toward the stop bar.
        frame.Add(PropNodes.Mesh("Stop post", PrimitiveMesh.Cube, p.Timber, new Vector3(-0.58f, 1.7f, -0.45f), new Vector3(0.16f, 1.2f, 0.16f), Rotations.Euler(-8f, 0f, 0f)));
        frame.Add(PropNodes.Mesh("Stop post", PrimitiveMesh.Cube, p.Timber, new Vector3(0.58f, 1.7f, -0.45f), new Vector3(0.16f, 1.2f, 0.16f), Rotations.Euler(-8f, 0f, 0f)));
        frame.Add(PropNodes.Mesh("Windlass drum", PrimitiveMesh.Cylinder, p.DarkTimber, new Vector3(0f, 0.75f, -1.75f), new Vector3(0.34f, 1.3f, 0.34f), WeaponParts.Sideways));

        // Only the windlass is passed as an anchor, because the rope eye already hangs under the
        // arm; in the frame it would not move with it.
        return Weapon(weapon, ContentTags.Catapult, frame, bucket, aim, arm, [windlass], (windlass, armRopeEnd), null);
    }

    private static Template Ballista(WeaponData weapon, WeaponParts p)
    {
        // Points from the drawn position to the rest position, the way the slider travels on
        // release.
        var track = WeaponPoses.SliderRest - WeaponPoses.SliderDrawn;
        // Negated because a negative turn about x raises the +z end: a track climbing 1 for every
        // 3 forward gives about -18.4 degrees.
        var trackPitch = -MathF.Atan2(track.Y, track.Z) * Rotations.RadToDeg;
        var trackMiddle = (WeaponPoses.SliderRest + WeaponPoses.SliderDrawn) / 2f;
        // The launch point, just above the slider's rest position; it is a point of the weapon and
        // does not ride with the slider.
        var rest = WeaponPoses.SliderRest + new Vector3(0f, 0.3f, 0.05f);
        var aim = rest + Direction(weapon.Elevation);

        // A child of the slider near its back end, so both bowstring halves are pulled along when
        // the slider moves.
        var nock = new TemplateNode { Name = "Nock", Position = new Vector3(0f, 0.12f, -0.45f) };
        // Shares the track's pitch with the stock, so its local +z lies along the track.
        var slider = new TemplateNode
        {
            Name = "Slider",
            Position = WeaponPoses.SliderRest,
            Rotation = Rotations.Euler(trackPitch, 0f, 0f),
            Children =
            [
                PropNodes.Mesh("Carriage", PrimitiveMesh.Cube, p.DarkTimber, Vector3.Zero, new Vector3(0.36f, 0.16f, 0.9f)),
                PropNodes.Mesh("Claw", PrimitiveMesh.Cube, p.Brass, new Vector3(0f, 0.12f, -0.42f), new Vector3(0.26f, 0.12f, 0.12f)),
                nock,
            ],
        };

        var leftTip = new TemplateNode { Name = "Left bow tip", Position = new Vector3(-1.55f, 1.95f, 1.55f) };
        var rightTip = new TemplateNode { Name = "Right bow tip", Position = new Vector3(1.55f, 1.95f, 1.55f) };
        // The stock is centred on the track and 0.8 longer, leaving 0.4 beyond each end of the
        // slider's travel. The back legs' turns of 28 degrees splay their feet to about x = 1.02
        // on either side, within the foot beam's half width of 1.05.
        var frame = new List<TemplateNode>
        {
            PropNodes.Mesh("Stock", PrimitiveMesh.Cube, p.Timber, trackMiddle + new Vector3(0f, -0.18f, 0f), new Vector3(0.5f, 0.22f, track.Length() + 0.8f), Rotations.Euler(trackPitch, 0f, 0f)),
            PropNodes.Mesh("Bow head", PrimitiveMesh.Cube, p.DarkTimber, new Vector3(0f, 1.75f, 2.05f), new Vector3(0.9f, 0.55f, 0.5f)),
            PropNodes.Mesh("Left bow arm", PrimitiveMesh.Cube, p.Timber, new Vector3(-0.85f, 1.87f, 1.85f), new Vector3(1.5f, 0.16f, 0.18f), Rotations.Euler(0f, 22f, 0f)),
            PropNodes.Mesh("Right bow arm", PrimitiveMesh.Cube, p.Timber, new Vector3(0.85f, 1.87f, 1.85f), new Vector3(1.5f, 0.16f, 0.18f), Rotations.Euler(0f, -22f, 0f)),
            PropNodes.Mesh("Left spring", PrimitiveMesh.Cylinder, p.Iron, new Vector3(-0.32f, 1.75f, 2.05f), new Vector3(0.3f, 0.62f, 0.3f)),
            PropNodes.Mesh("Right spring", PrimitiveMesh.Cylinder, p.Iron, new Vector3(0.32f, 1.75f, 2.05f), new Vector3(0.3f, 0.62f, 0.3f)),
            PropNodes.Mesh("Front leg", PrimitiveMesh.Cube, p.Timber, new Vector3(0f, 0.75f, 1.5f), new Vector3(0.2f, 1.5f, 0.2f)),
            PropNodes.Mesh("Left leg", PrimitiveMesh.Cube, p.Timber, new Vector3(-0.75f, 0.45f, -1.6f), new Vector3(0.18f, 1.15f, 0.18f), Rotations.Euler(0f, 0f, -28f)),
            PropNodes.Mesh("Right leg", PrimitiveMesh.Cube, p.Timber, new Vector3(0.75f, 0.45f, -1.6f), new Vector3(0.18f, 1.15f, 0.18f), Rotations.Euler(0f, 0f, 28f)),
            PropNodes.Mesh("Foot beam", PrimitiveMesh.Cube, p.DarkTimber, new Vector3(0f, 0.08f, -1.6f), new Vector3(2.1f, 0.16f, 0.22f)),
            PropNodes.Mesh("Winch", PrimitiveMesh.Cylinder, p.Iron, new Vector3(0f, 0.55f, -2.4f), new Vector3(0.26f, 0.8f, 0.26f), WeaponParts.Sideways),
        };

        // Two ropes meet at the nock and form one string. The tips are anchors in the frame, while
        // the nock is already in the tree under the slider.
        return Weapon(weapon, ContentTags.Ballista, frame, rest, aim, slider, [leftTip, rightTip], (leftTip, nock), (rightTip, nock));
    }

    /// <summary>
    /// Common assembly for both kinds; rope2 is null for a weapon with a single rope. Adds the
    /// anchors to the caller's frame list, so that list must not be reused for another weapon.
    /// </summary>
    private static Template Weapon(WeaponData weapon, string tag, List<TemplateNode> frame, Vector3 launch, Vector3 aim, TemplateNode movingPart,
        TemplateNode[] anchors, (TemplateNode From, TemplateNode To) rope, (TemplateNode From, TemplateNode To)? rope2)
    {
        var ropeLine = RopeLine("Rope", rope);
        var ropeLine2 = rope2 is { } ends2 ? RopeLine("Second rope", ends2) : null;
        // Puts the fixed rope ends into the tree, without which the map lookups below would have
        // no instance for them.
        frame.AddRange(anchors);
        // The order is a contract: frame, launch point, aim point and moving part are children 0
        // to 3. Ropes come after them, so a new child belongs at the end.
        List<TemplateNode> children =
        [
            new TemplateNode { Name = "Frame", Children = frame },
            new TemplateNode { Name = "Launch point", Position = launch },
            new TemplateNode { Name = "Aim point", Position = aim },
            movingPart,
            ropeLine,
        ];
        if (ropeLine2 is not null) children.Add(ropeLine2);
        return new Template(new TemplateNode
        {
            Name = weapon.Name,
            Tag = tag,
            Components =
            [
                ComponentRecipe.Of<WeaponProperties>(w => w.power = weapon.Power),
                ComponentRecipe.Of<Rope>((r, m) =>
                {
                    // The map turns template nodes into the objects of the weapon being
                    // instantiated, so two weapons from one template each get their own rope ends.
                    r.rope = m.Get<LineRenderer>(ropeLine);
                    r.firstEnd = m[rope.From].Transform;
                    r.secondEnd = m[rope.To].Transform;
                    // With a single rope the second set of fields keeps its defaults.
                    if (rope2 is not { } second || ropeLine2 is null) return;
                    r.rope2 = m.Get<LineRenderer>(ropeLine2);
                    r.firstEnd2 = m[second.From].Transform;
                    r.secondEnd2 = m[second.To].Transform;
                }),
            ],
            Children = children,
        });
    }

    private static TemplateNode RopeLine(string name, (TemplateNode From, TemplateNode To) ends) => new()
    {
        Name = name,
        Components =
        [
            ComponentRecipe.Of<LineRenderer>((l, m) =>
            {
                l.Width = 0.05f;
                l.Color = WeaponParts.RopeColor;
                // Hands over the ends' transforms and not fixed points, since one end belongs to a
                // moving part.
                l.Ends = (m[ends.From].Transform, m[ends.To].Transform);
            }),
        ],
    };

    /// <summary>Forward (+z) and up by <paramref name="elevation"/> degrees.</summary>
    private static Vector3 Direction(float elevation)
    {
        // Sine and cosine take radians. An elevation of 0 gives (0, 0, 1), 30 gives about (0, 0.5,
        // 0.87) and 90 points straight up; the length is 1 throughout.
        float radians = elevation * Rotations.DegToRad;
        return new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians));
    }
}
