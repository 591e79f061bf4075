namespace Siegeworks.Desktop.Rendering;

/// <summary>The steps of drawing one frame of the world, in the order they run.</summary>
internal enum RenderPass
{
    Shadow,
    Outlines,
    Meshes,
    Sky,
    SeeThrough,
    Lines,
    Particles,
    Effects,
}
