using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>Draws particle bursts as spheres; particles of one emitter are grouped by age so a burst takes a few
/// instanced calls, each with the colour of its age group.</summary>
internal sealed class ParticlePass
{
    private const int AgeGroups = 6;

    private readonly InstanceList instances = new();

    public void Draw(RenderRegistry registry, WorldShader shader, MeshLibrary meshes)
    {
        var emitters = registry.Particles;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            for (int group = 0; group < AgeGroups; group++)
            {
                instances.Clear();
                Platform.Color color = default;
                for (int i = 0; i < particles.Length; i++)
                {
                    ref readonly var p = ref particles[i];
                    if (!p.Alive || GroupOf(p) != group) continue;
                    var (size, look) = emitter.Look(p);
                    color = look;
                    instances.Add(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position), 0f);
                }
                if (instances.Count == 0) continue;
                shader.SetSurface(color, emitter.Glow ? Surface.Glow : Surface.Plain, isBox: false);
                shader.Draw(meshes[PrimitiveMesh.Sphere], instances);
            }
        }
    }

    private static int GroupOf(in Particle p) => Math.Min(AgeGroups - 1, (int)(p.Age / p.Lifetime * AgeGroups));
}
