namespace Siegeworks.Desktop.Rendering;

/// <summary>How finely a round mesh is divided; boxes and planes have one form only.</summary>
internal enum MeshDetail
{
    Full,
    Half,
    Least,
}
