using System.Numerics;

namespace Siegeworks.Desktop.Rendering;

/// <summary>What every world program reads the same within a frame: the light, the fog, the eye, the sun's map and the blob map.</summary>
internal record struct WorldUniforms
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientColor;
    public Vector3 Torchlight;
    public Vector3 SkyColor;
    public Vector3 GroundColor;
    public Vector3 FogColor;
    public float FogStart;
    public float FogEnd;
    public Vector3 CameraPosition;
    public Matrix4x4 ShadowMatrix;
    public float ShadowTexelMetres;
    public Vector3 BlobArea;
}
