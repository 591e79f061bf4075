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
        var body = ShellLooks.Body(shell);
        List<TemplateNode> children = [];
        if (shell.Explosive)
        {
            children.Add(new TemplateNode
            {
                Name = "Blast",
                Components = [ComponentRecipe.Of<SphereCollider>(c => { c.Radius = BlastRadius; c.IsTrigger = true; }), ComponentRecipe.Of<BombExpl>()],
            });
        }
        children.Add(new TemplateNode { Name = "Body", Children = body });
        if (shell.Explosive)
        {
            var glow = PropNodes.Mesh("Fuse glow", PrimitiveMesh.Sphere, ContentMaterials.Get(new Color(1f, 0.72f, 0.22f), Surface.Glow),
                new Vector3(0f, ShellLooks.FuseTop(shell.Radius), 0f), new Vector3(0.17f));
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
}
