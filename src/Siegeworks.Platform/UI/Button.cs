namespace Siegeworks.Platform.UI;

/// <summary>Runs its <see cref="OnClick"/> actions when pressed and released while the pointer stays on it.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    internal override void Click() => OnClick.Invoke();
}
