/*
 * Checks ParticleBurst through its live count, its particle data and IsFinished. Particles enter
 * through Emit, Play or timed emission, and Step moves time forward for motion, fading, size and
 * retirement. Each burst gets a capacity and a fixed seed, so runs repeat.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class ParticleBurstTests
{
    /// <summary>
    /// The request is held between zero and the capacity of 64: -5 adds nothing and 500 fills the
    /// burst.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(500, 64)]
    public void EmitAddsParticlesUpToCapacity(int n, int expected)
    {
        var burst = new ParticleBurst(64, 1);

        burst.Emit(n);

        Assert.Equal(expected, burst.AliveCount);
    }

    [Fact]
    public void ParticlesFlyAtTheirSpeedAndRetireAfterTheirLifetime()
    {
        // Zero variation makes the speed exactly 4, so after half a second each particle is 4 *
        // 0.5 = 2 from the origin, whatever its direction.
        var burst = new ParticleBurst(32, 7) { Origin = new Vector3(5f, 0f, 0f), StartSpeed = 4f, SpeedVariation = 0f, Lifetime = 1f, BurstCount = 20 };
        burst.Play();

        burst.Step(0.5f);

        Assert.Equal(20, burst.AliveCount);
        Assert.Equal(20, burst.Particles.Length);
        foreach (var p in burst.Particles)
        {
            Assert.Equal(2f, Vector3.Distance(burst.Origin, p.Position), 3);
            Assert.True(p.Color.A < 1f, "fades as it ages");
        }

        // The age now equals the lifetime of 1, and reaching it is enough to retire a particle.
        burst.Step(0.5f);
        Assert.Equal(0, burst.AliveCount);
        Assert.True(burst.IsFinished);
    }

    /// <summary>
    /// Size runs linearly from StartSize to StartSize * EndSizeScale, so half life gives the
    /// midpoint: 0.4 and 1.2 average to 0.8, 0.4 and 0.2 to 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(3f, 0.8f)]
    [InlineData(0.5f, 0.3f)]
    public void ParticlesGrowOrShrinkTowardTheirEndSize(float endSizeScale, float sizeAtHalfLife)
    {
        var burst = new ParticleBurst(4, 5) { StartSize = 0.4f, EndSizeScale = endSizeScale, Lifetime = 2f };
        burst.Emit(2);

        burst.Step(1f);

        foreach (var p in burst.Particles)
        {
            Assert.Equal(sizeAtHalfLife, p.Size, 4);
        }
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var burst = new ParticleBurst(8, 3) { StartSpeed = 0f, Gravity = new Vector3(0f, -10f, 0f), Lifetime = 5f };
        burst.Emit(4);

        for (var i = 0; i < 10; i++)
        {
            burst.Step(0.1f);
        }

        Assert.Equal(4, burst.Particles.Length);
        foreach (var p in burst.Particles)
        {
            Assert.Equal(-10f, p.Velocity.Y, 3);
            // The exact fall after one second is 5. The looser limit of 4 leaves room for the
            // error of ten discrete steps.
            Assert.True(p.Position.Y < -4f);
        }
    }

    [Fact]
    public void EmissionRunsOnlyWhileSwitchedOn()
    {
        // The lifetime outlasts the three simulated seconds, so no particle retires and the count
        // changes through emission alone.
        var burst = new ParticleBurst(100, 5) { EmissionRate = 20f, Lifetime = 10f };

        StepFor(burst, 1f);
        Assert.Equal(0, burst.AliveCount);

        burst.Emitting = true;
        StepFor(burst, 1f);
        // A step of 0.02 s is worth 0.4 particles, so fractions must carry over between steps; the
        // range allows for rounding around 20.
        Assert.InRange(burst.AliveCount, 19, 21);
        Assert.False(burst.IsFinished);

        burst.Emitting = false;
        var before = burst.AliveCount;
        StepFor(burst, 1f);
        Assert.Equal(before, burst.AliveCount);
    }

    [Fact]
    public void SameSeedGivesTheSameBurst()
    {
        var a = new ParticleBurst(16, 42);
        var b = new ParticleBurst(16, 42);
        a.Emit(16);
        b.Emit(16);
        a.Step(0.1f);
        b.Step(0.1f);

        // Without this check two empty bursts would also compare equal.
        Assert.Equal(16, a.Particles.Length);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void SteppingAllocatesNothingOnceWarm()
    {
        var burst = new ParticleBurst(256, 9) { Emitting = true, EmissionRate = 200f, Gravity = new Vector3(0f, -9.81f, 0f) };
        burst.Emit(100);
        StepFor(burst, 0.2f);

        // The measured run asks for about 1100 particles, 4 a step plus ten bursts of 30, so
        // emission is measured along with movement.
        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                burst.Step(0.02f);
                if (i % 20 == 0)
                {
                    burst.Emit(30);
                }
            }
        });
    }

    private static void StepFor(ParticleBurst burst, float seconds)
    {
        // The small margin stops rounding in the summed time from adding an extra step: one second
        // is 50 steps.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            burst.Step(0.02f);
        }
    }
}
