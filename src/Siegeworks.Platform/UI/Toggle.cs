namespace Siegeworks.Platform.UI;

/// <summary>An on/off switch: a click flips it; its checkmark shows while it is on, and its off mark, if it has one,
/// while it is off.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private Graphic? checkmark;
    private Graphic? offMark;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The graphic shown only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    /// <summary>The graphic shown only while the toggle is off.</summary>
    /// <remarks>A switch that shows its state in its own symbol swaps two looks of it, rather than showing or hiding
    /// a check beside it.</remarks>
    public Graphic? OffMark
    {
        get => offMark;
        set
        {
            offMark = value;
            ShowState();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Sets the state, as when loading settings, without running the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    internal override void Click() => IsOn = !IsOn;

    private void ShowState()
    {
        if (checkmark is not null) checkmark.Enabled = isOn;
        if (offMark is not null) offMark.Enabled = !isOn;
    }
}
