using Siegeworks.Platform;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Rendering;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Game.Progress;

/// <summary>The content catalog. Arrays parallel to <see cref="castles"/> have an entry per castle at least.</summary>
public sealed class PrefabBase : Component
{
    public Template[] catapults = [];
    public Template[] shells = [];
    public Template[] worlds = [];
    public Template[] castles = [];
    public SkyMaterial[] skyboxes = [];
    public Color[] colorFog = [];
    public Template[] mans = [];
    public Template[] kings = [];
    public Template? explEffect;
}
