/*
 * Builds the template for one kind of shell from its data. Create asks Look for the colour and
 * surface, gathers the visible meshes under a "Body" node, and puts the rigid body, collider and
 * collision component on the root. An explosive shell also gets a trigger volume ahead of the body
 * and an inactive glow after it, so the order in which children are added matters.
 */
using System.Numerics;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Worlds;
using Siegeworks.Game.Destruction;
using Siegeworks.Game.Match;
using Siegeworks.Game.Progress;
using Siegeworks.Platform;
using Siegeworks.Platform.Physics;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Content.Shells;

/// <summary>Shells: a kinematic ball tagged "Ball" that waits in the rack. A bomb has its blast volume as child 0,
/// its body as child 1 and its fuse glow, switched on when loaded, as child 2.</summary>
internal static class ShellTemplates
{
    /// <summary>How far a bomb's blast reaches, as the radius of its volume.</summary>
    public const float BlastRadius = 3.2f;

    public static Template Create(ShellData shell)
    {
        var (color, surface) = Look(shell.Look);
        // The mesh is scaled by the diameter while the root's collider takes the radius, so 0.4
        // gives a scale of 0.8 and the drawn and solid balls match.
        var body = new List<TemplateNode>
        {
            PropNodes.Mesh("Ball", PrimitiveMesh.Sphere, ContentMaterials.Get(color, surface), Vector3.Zero, new Vector3(shell.Radius * 2f)),
        };
        List<TemplateNode> children = [];
        if (shell.Explosive)
        {
            body.Add(PropNodes.Mesh("Fuse cap", PrimitiveMesh.Cylinder, ContentMaterials.Get(new Color(0.55f, 0.45f, 0.3f), Surface.Metal),
                new Vector3(0f, shell.Radius * 0.95f, 0f), new Vector3(0.16f, 0.12f, 0.16f)));
            body.Add(PropNodes.Mesh("Fuse cord", PrimitiveMesh.Cylinder, ContentMaterials.Get(new Color(0.8f, 0.7f, 0.5f), Surface.Cloth),
                new Vector3(0f, shell.Radius + 0.1f, 0f), new Vector3(0.04f, 0.18f, 0.04f)));
            // The blast has a node of its own so that its collider can be a trigger while the
            // ball's stays solid. Its radius does not follow shell.Radius.
            children.Add(new TemplateNode
            {
                Name = "Blast",
                Components = [ComponentRecipe.Of<SphereCollider>(c => { c.Radius = BlastRadius; c.IsTrigger = true; }), ComponentRecipe.Of<BombExpl>()],
            });
        }
        // Added between blast and glow: the body is child 1 of an explosive shell but child 0 of
        // any other.
        children.Add(new TemplateNode { Name = "Body", Children = body });
        if (shell.Explosive)
        {
            var glow = PropNodes.Mesh("Fuse glow", PrimitiveMesh.Sphere, ContentMaterials.Get(new Color(1f, 0.72f, 0.22f), Surface.Glow),
                new Vector3(0f, shell.Radius + 0.22f, 0f), new Vector3(0.17f));
            // Copied into a new node to set Active to false, which PropNodes.Mesh offers no
            // parameter for. Rotation is not copied.
            children.Add(new TemplateNode { Name = glow.Name, Position = glow.Position, Scale = glow.Scale, Components = glow.Components, Active = false });
        }

        return new Template(new TemplateNode
        {
            Name = shell.Name,
            Tag = ContentTags.Ball,
            Layer = shell.Explosive ? ContentTags.ExplosiveLayer : 0,
            Components =
            [
                ComponentRecipe.Of<Rigidbody>(b =>
                {
                    b.Mass = shell.Mass;
                    // Gravity and contacts do not move a kinematic body, so the damping below
                    // matters only once it is made dynamic.
                    b.IsKinematic = true;
                    b.LinearDamping = 0f;
                    b.AngularDamping = 0.02f;
                    b.ContinuousCollision = true;
                }),
                ComponentRecipe.Of<SphereCollider>(c => c.Radius = shell.Radius),
                ComponentRecipe.Of<ShellCollision>(c => c.Enabled = false),
            ],
            Children = children,
        });
    }

    /// <summary>
    /// A look without an arm of its own gets the pale stone of the last arm instead of an
    /// exception.
    /// </summary>
    private static (Color Color, Surface Surface) Look(ShellLook look) => look switch
    {
        ShellLook.HeavyStone => (new Color(0.42f, 0.4f, 0.38f), Surface.Stone),
        ShellLook.Shot => (new Color(0.72f, 0.62f, 0.46f), Surface.Stone),
        ShellLook.Iron => (new Color(0.22f, 0.23f, 0.25f), Surface.Metal),
        ShellLook.Bomb => (new Color(0.12f, 0.12f, 0.13f), Surface.Metal),
        _ => (new Color(0.62f, 0.6f, 0.56f), Surface.Stone),
    };
}
