using System.Numerics;
using Siegeworks.Platform.Rendering;

namespace Siegeworks.Desktop.Rendering;

/// <summary>One mesh renderer as this frame's passes read it: where it stands, the sphere around it, whether the
/// camera sees it, how finely it is drawn and whether it casts a shadow.</summary>
internal struct VisibleMesh
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    public Vector3 Centre;
    public float Radius;
    public bool InView;
    /// <summary>How far ahead of the eye the sphere begins; only set while in view.</summary>
    public float Depth;
    public MeshDetail Detail;
    public bool CastsShadow;
}
