namespace Siegeworks.Platform.UI;

/// <summary>The actions to run when a widget fires, such as a button's click.</summary>
/// <remarks>Listeners are kept as one multicast delegate: invoking allocates nothing, and a listener may add or
/// remove listeners while the event runs without disturbing the current call.</remarks>
public sealed class UiEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke() => listeners?.Invoke();
}

/// <summary>The actions to run with a widget's new value, such as a toggle's state.</summary>
public sealed class UiEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value) => listeners?.Invoke(value);
}
