using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Content.Interface;

/// <summary>What the back key (Esc on the desktop) does while this panel is shown: usually, close it. Of the panels
/// shown, only the one on top answers.</summary>
internal sealed class BackControl : Component
{
    public Action? back;

    protected override void OnEnable() => Scene.UI.Back.Add(GameObject, Answer);

    protected override void OnDisable() => Scene.UI.Back.Remove(GameObject);

    private void Answer() => back?.Invoke();
}
