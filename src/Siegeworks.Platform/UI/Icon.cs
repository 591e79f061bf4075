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
    Check,
    Cross,
    Play,
    Pause,
    Restart,
    Home,
}
