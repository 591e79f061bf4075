using System.Numerics;
using Siegeworks.Platform.Animation;

namespace Siegeworks.Game.Content.Defenders;

/// <summary>How each bone moves while a defender stands and waits.</summary>
internal sealed record IdleClip(BoneMotion Pelvis, BoneMotion Chest, BoneMotion Head, BoneMotion LeftArm, BoneMotion RightArm, BoneMotion Legs)
{
    /// <summary>A guard shifts his weight, breathes, looks about and keeps his shield and spear ready.</summary>
    public static IdleClip Man { get; } = new(
        Pelvis: new BoneMotion { Swings = [new Swing(Vector3.UnitZ, new Wave(0.9f, 0.11f))] },
        Chest: new BoneMotion
        {
            Swings = [new Swing(Vector3.UnitX, new Wave(1.2f, 0.27f, 0.25f))],
            Bob = new Wave(0.006f, 0.27f),
            Swell = new Wave(0.03f, 0.27f),
        },
        Head: new BoneMotion { Swings = [new Swing(Vector3.UnitY, new Wave(12f, 0.07f)), new Swing(Vector3.UnitX, new Wave(3f, 0.13f, 0.4f))] },
        LeftArm: new BoneMotion { Swings = [new Swing(Vector3.UnitX, new Wave(3f, 0.27f, 0.1f)), new Swing(Vector3.UnitZ, new Wave(2f, 0.19f, 0.6f))] },
        RightArm: new BoneMotion { Swings = [new Swing(Vector3.UnitX, new Wave(2f, 0.27f, 0.3f))] },
        Legs: BoneMotion.Still);

    /// <summary>A king breathes slowly and deeply, surveys his field and lifts his sceptre now and then.</summary>
    public static IdleClip King { get; } = new(
        Pelvis: new BoneMotion { Swings = [new Swing(Vector3.UnitZ, new Wave(0.5f, 0.08f))] },
        Chest: new BoneMotion
        {
            Swings = [new Swing(Vector3.UnitX, new Wave(0.8f, 0.2f, 0.25f))],
            Bob = new Wave(0.009f, 0.2f),
            Swell = new Wave(0.035f, 0.2f),
        },
        Head: new BoneMotion { Swings = [new Swing(Vector3.UnitY, new Wave(16f, 0.05f)), new Swing(Vector3.UnitX, new Wave(2f, 0.09f, 0.4f))] },
        LeftArm: new BoneMotion { Swings = [new Swing(Vector3.UnitX, new Wave(1.5f, 0.2f))] },
        RightArm: new BoneMotion { Swings = [new Swing(Vector3.UnitX, new Wave(6f, 0.06f, 0.5f)), new Swing(Vector3.UnitZ, new Wave(1.5f, 0.2f))] },
        Legs: BoneMotion.Still);
}
