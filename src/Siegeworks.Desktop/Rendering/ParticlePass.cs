using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws particle bursts, one instanced call per emitter, each particle in its own colour: small spheres, or
/// for glowing ones without the effects, soft discs.</summary>
internal sealed class ParticlePass
{
    private readonly InstanceList instances = new();

    /// <summary>Draws the emitters; glowing ones as <paramref name="discs"/> when given.</summary>
    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes, GlowDiscs? discs)
    {
        var emitters = registry.Particles;
        for (int e = 0; e < emitters.Length; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            instances.Clear();
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (!p.Alive) continue;
                var (size, color) = emitter.Look(p);
                instances.Add(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position), 0f, color);
            }
            if (instances.Count == 0) continue;
            if (emitter.Glow && discs is not null)
            {
                discs.Draw(meshes, instances);
                continue;
            }
            shader.SetSurface(emitter.Glow ? Surface.Glow : Surface.Plain, isBox: false);
            shader.Draw(meshes[PrimitiveMesh.Sphere, MeshDetail.Least], instances);
        }
    }
}
