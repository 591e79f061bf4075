namespace Siegeworks.Game.Feedback.Sounds;

/// <summary>The game's sound effects, each numbered as its audio source in the sound table.</summary>
public enum SoundId
{
    DragTension,
    DragClick,
    Shoot,
    ClickOn,
    ClickOff,
    Hit,
    Win,
    Defeat,
    FirstStar,
    SecondStar,
    ThirdStar,
    Explosion,
    Buy,
    Stone,
    Start,
    KingDeath,
}
