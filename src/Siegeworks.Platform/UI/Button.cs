namespace Siegeworks.Platform.UI;

/// <summary>Runs its <see cref="OnClick"/> actions when pressed and released while the pointer stays on it.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Runs when pressed and released while it is not interactable, the pointer staying on it.</summary>
    /// <remarks>A locked control can then say that it is locked, instead of a press that seems lost.</remarks>
    public UiEvent OnRefused { get; } = new();

    internal override void Click() => OnClick.Invoke();

    internal void Refuse() => OnRefused.Invoke();
}
