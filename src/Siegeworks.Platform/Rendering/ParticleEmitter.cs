using System.Numerics;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Services;

namespace Siegeworks.Platform.Rendering;

/// <summary>A burst of round particles thrown out when the emitter is enabled: fire, smoke, sparks, chips.</summary>
/// <remarks>Particles are only drawn: they never touch physics or the game's random numbers. Each particle moves
/// with its own velocity under <see cref="Gravity"/> and <see cref="Drag"/>, and blends its size and colour from
/// start to end over its life. The pool is made once, at the burst, so frames allocate nothing.</remarks>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = [];

    public int Count { get; set; } = 20;

    public float MinLifetime { get; set; } = 0.5f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 4f;

    /// <summary>The middle of the directions particles leave in, in world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half the opening of the cone of directions, in degrees; 180 throws them every way.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>How far from the emitter particles start.</summary>
    public float StartRadius { get; set; }

    public float StartSize { get; set; } = 0.5f;

    public float EndSize { get; set; } = 0.5f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in units per second squared; negative values make smoke rise.</summary>
    public float Gravity { get; set; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether particles give light of their own (fire) or are lit like things (smoke, chips).</summary>
    public bool Glow { get; set; } = true;

    public ReadOnlySpan<Particle> Particles => particles;

    protected internal override void OnEnable()
    {
        Burst();
        Scene.Rendering.Add(this);
    }

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);

    protected internal override void Update()
    {
        float dt = Scene.Time.DeltaTime;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Age >= p.Lifetime) continue;
            p.Age += dt;
            p.Velocity = p.Velocity * keep + fall;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>The size and colour of a particle at its age.</summary>
    public (float Size, Color Color) Look(in Particle p)
    {
        float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        return (StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
    }

    private void Burst()
    {
        var random = new SharedRandom(Scene.NextBurstSeed());
        if (particles.Length != Count) particles = new Particle[Count];
        var origin = Transform.Position;
        var axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        for (int i = 0; i < particles.Length; i++)
        {
            var direction = ConeDirection(random, axis, Spread * Rotations.DegToRad);
            float speed = random.Range(MinSpeed, MaxSpeed);
            particles[i] = new Particle(origin + direction * random.Range(0f, StartRadius), direction * speed, random.Range(MinLifetime, MaxLifetime));
        }
    }

    private static Vector3 ConeDirection(IRandom random, Vector3 axis, float halfAngle)
    {
        float cosMax = MathF.Cos(Math.Min(halfAngle, MathF.PI));
        float cos = random.Range(cosMax, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = random.Range(0f, MathF.Tau);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin;
    }
}

/// <summary>One particle of an emitter.</summary>
public struct Particle(Vector3 position, Vector3 velocity, float lifetime)
{
    public Vector3 Position = position;
    public Vector3 Velocity = velocity;
    public float Age;
    public float Lifetime = lifetime;

    public readonly bool Alive => Age < Lifetime;
}
