using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Platform.Animation;

/// <summary>Plays named clips on its own interface element, in game time.</summary>
/// <remarks>A clip starts from its first pose the frame it is played and lands exactly on its last; playing another
/// clip, or the same again, starts over. The element stays where the last clip left it until game code moves it.</remarks>
public sealed class ClipPlayer : Component
{
    private UiClip? playing;
    private float elapsed;

    public IReadOnlyList<UiClip> Clips { get; init; } = [];

    /// <summary>A clip is playing and has not reached its end.</summary>
    public bool IsPlaying => playing is not null;

    /// <exception cref="ArgumentException">No clip of that name.</exception>
    public void Play(string name)
    {
        playing = Find(name) ?? throw new ArgumentException($"'{GameObject.Name}' has no clip named '{name}'.", nameof(name));
        elapsed = 0f;
        Apply(playing, 0f);
    }

    /// <summary>Ends the clip playing, if any, where it is.</summary>
    /// <remarks>For a caller that puts the element back itself: a clip left running would carry on moving it, also
    /// after its element was hidden and shown again.</remarks>
    public void Stop() => playing = null;

    protected internal override void Update()
    {
        if (playing is null) return;
        elapsed += Scene.Time.InterfaceDeltaTime;
        var clip = playing;
        bool done = elapsed >= clip.Duration;
        Apply(clip, done ? 1f : Easing.Evaluate(clip.Ease, elapsed / clip.Duration));
        if (done) playing = null;
    }

    private UiClip? Find(string name)
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name) return Clips[i];
        }
        return null;
    }

    private void Apply(UiClip clip, float t)
    {
        if (clip.Scale is var (scaleFrom, scaleTo)) Transform.LocalScale = Vector3.Lerp(scaleFrom, scaleTo, t);
        if (clip.Position is var (from, to) && GameObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = Vector2.Lerp(from, to, t);
        if (clip.Opacity is var (fade, full) && GameObject.GetComponent<Graphic>() is { } graphic)
            graphic.Color = graphic.Color.WithAlpha(fade + (full - fade) * t);
    }
}
