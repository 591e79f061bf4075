namespace Siegeworks.Platform.UI;

/// <summary>The symbols drawn with shapes, crisp at any size.</summary>
public enum Icon
{
    Coin,
    Star,
    Lock,
    Speaker,
    Vibration,
    Gear,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Check,
    Cross,
    Play,
    Pause,
    Restart,
    Home,
}
