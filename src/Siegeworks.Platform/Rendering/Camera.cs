using System.Numerics;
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

    /// <summary>Where <paramref name="world"/> shows on a screen of <paramref name="aspect"/> (width ÷ height): x and y
    /// from 0 to 1 across the view from its bottom-left corner; null when the point is behind the camera.</summary>
    /// <remarks>The interface marks things in the world (a reward over a fallen defender) without knowing the renderer;
    /// this is the same perspective the renderer draws with, before any camera shake.</remarks>
    public Vector2? WorldToViewport(Vector3 world, float aspect)
    {
        var t = Transform;
        var offset = world - t.Position;
        float depth = Vector3.Dot(offset, Vector3.Normalize(t.Forward));
        if (depth <= 0f) return null;
        float tanY = MathF.Tan(Math.Clamp(FieldOfView, 1f, 170f) * MathF.PI / 360f);
        float x = Vector3.Dot(offset, Vector3.Normalize(t.Right)) / (depth * tanY * aspect);
        float y = Vector3.Dot(offset, Vector3.Normalize(t.Up)) / (depth * tanY);
        return new Vector2((x + 1f) * 0.5f, (y + 1f) * 0.5f);
    }

    protected internal override void OnEnable()
    {
        if (IsMain && Scene.MainCamera is null) Scene.MainCamera = this;
    }

    protected internal override void OnDisable()
    {
        if (Scene.MainCamera == this) Scene.MainCamera = null;
    }
}
