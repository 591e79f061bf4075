using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Content.Interface;

/// <summary>What the back key (Esc on the desktop) does while this panel is shown: usually, close it.</summary>
internal sealed class BackControl : Component
{
    public Action? back;

    protected override void Update()
    {
        if (Services.Touches.BackPressed) back?.Invoke();
    }
}
