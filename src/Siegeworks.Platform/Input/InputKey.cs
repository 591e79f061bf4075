namespace Siegeworks.Platform.Input;

/// <summary>The keyboard keys a binding can name; the desktop maps them onto its window library's.</summary>
public enum InputKey
{
    Escape,
    Enter,
    KeypadEnter,
    F3,
    F11,
    F12,
    LeftAlt,
    RightAlt,
    LeftControl,
    LeftShift,
    RightShift,
    Tab,
    Space,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
}
