namespace Siegeworks.Platform.UI;

/// <summary>The symbols drawn with shapes, crisp at any size.</summary>
public enum Icon
{
    Coin,
    Star,
    Lock,
    Speaker,
    /// <summary>The speaker silenced: the sound switch while off.</summary>
    SpeakerOff,
    Vibration,
    /// <summary>The phone still: the vibration switch while off.</summary>
    VibrationOff,
    /// <summary>A shining sun: high graphics on.</summary>
    Sun,
    /// <summary>The sun dark: high graphics off.</summary>
    SunOff,
    Gear,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    /// <summary>A pointer pressed and dragged down.</summary>
    DragDown,
    /// <summary>A pointer held and dragged to either side.</summary>
    DragSideways,
    /// <summary>A pointer let go, and the shell it sends off.</summary>
    LetGo,
    /// <summary>A pointer's click.</summary>
    Click,
    Check,
    Cross,
    Play,
    Pause,
    Restart,
    Home,
}
