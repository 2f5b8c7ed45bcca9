using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A simple particle system: bursts of particles thrown in random directions from <see cref="Origin"/>, plus an
/// optional steady emission while <see cref="Emitting"/> is on. All storage is allocated up front; emitting past
/// <see cref="Capacity"/> drops the extra particles.
/// </summary>
public sealed class ParticleBurst
{
    private readonly Particle[] particles;
    private uint randomState;
    private float emissionDebt;
    private int count;

    public ParticleBurst(int capacity, uint seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        particles = new Particle[capacity];
        // xorshift never leaves 0, so a zero seed is moved off it.
        randomState = seed == 0 ? 0x9E3779B9u : seed;
    }

    public int Capacity => particles.Length;

    /// <summary>Particles emitted by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour multiplier reached at the end of a particle's life (alpha 0 fades it out).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartSpeed { get; set; } = 5f;

    /// <summary>Each particle's speed is drawn from StartSpeed * (1 - SpeedVariation .. 1).</summary>
    public float SpeedVariation { get; set; } = 0.5f;

    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of a particle's life as a multiple of its start size: above 1 smoke billows out.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>How the particles mix with what lies behind them.</summary>
    public ParticleBlend Blend { get; set; }

    public float Lifetime { get; set; } = 1f;

    /// <summary>Acceleration applied to every particle, for example (0, -9.81, 0); zero for none.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>World position new particles start at; a behaviour copies its transform's position here.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Whether the steady emission runs; bursts from <see cref="Emit"/> ignore it.</summary>
    public bool Emitting { get; set; }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float EmissionRate { get; set; }

    public int AliveCount => count;

    /// <summary>Nothing left to draw and nothing more coming: the effect's object can go.</summary>
    public bool IsFinished => count == 0 && !(Emitting && EmissionRate > 0f);

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Emits <see cref="BurstCount"/> particles at once.</summary>
    public void Play() => Emit(BurstCount);

    /// <summary>Emits n particles at once; n of 0 or less does nothing.</summary>
    public void Emit(int n)
    {
        var room = particles.Length - count;
        n = System.Math.Min(n, room);
        for (var i = 0; i < n; i++)
        {
            var speed = StartSpeed * (1f - (SpeedVariation * NextFloat()));
            particles[count++] = new Particle
            {
                Position = Origin,
                Velocity = RandomDirection() * speed,
                Color = StartColor,
                Size = StartSize,
                Age = 0f,
                Lifetime = Lifetime,
            };
        }
    }

    /// <summary>Moves and ages every particle by dt seconds and retires those past their lifetime.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        var gravity = Gravity;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing, so the last particle fills the gap.
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var age = p.NormalizedAge;
            p.Color = StartColor * Color.Lerp(Color.White, EndColor, age);
            p.Size = StartSize * (1f + ((EndSizeScale - 1f) * age));
            i++;
        }

        if (Emitting && EmissionRate > 0f)
        {
            emissionDebt += EmissionRate * dt;
            var whole = (int)MathF.Min(emissionDebt, int.MaxValue);
            emissionDebt -= whole;
            Emit(whole);
        }
        else
        {
            emissionDebt = 0f;
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        count = 0;
        emissionDebt = 0f;
    }

    private Vector3 RandomDirection()
    {
        // Uniform on the sphere: a uniform height and a uniform angle around it.
        var y = (2f * NextFloat()) - 1f;
        var angle = 2f * MathF.PI * NextFloat();
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
        return new Vector3(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
    }

    private float NextFloat()
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState >> 8) * (1f / 16777216f);
    }
}
