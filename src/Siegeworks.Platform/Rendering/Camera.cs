using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.Rendering;

/// <summary>A perspective camera; the scene is drawn from the main one, looking along its object's forward axis.</summary>
public sealed class Camera : Component
{
    public bool IsMain { get; set; } = true;

    public float FieldOfView { get; set; } = 55f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Bloom, vignette, colour grading and shadows while drawing this camera.</summary>
    public bool PostProcessing { get; set; }

    protected internal override void OnEnable()
    {
        if (IsMain && Scene.MainCamera is null) Scene.MainCamera = this;
    }

    protected internal override void OnDisable()
    {
        if (Scene.MainCamera == this) Scene.MainCamera = null;
    }
}
