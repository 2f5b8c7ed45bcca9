/*
 * Checks GameMath.CalculateInterceptCourse, which gives the direction to shoot in so that a shot
 * of fixed speed meets a target flying straight on. A table covers cases with a known answer, one
 * fact covers the choice between two meetings, and a seeded run of random cases flies each shot
 * out with ClosestApproach.
 */
using System.Numerics;
using Game.Player.Aim;

namespace Game.Tests.Player.Aim;

public sealed class InterceptCourseTests
{
    public static TheoryData<Vector3, Vector3, Vector3, float, Vector3> Courses() => new()
    {
        // A stationary target: straight at it.
        { new Vector3(0, 0, 100), Vector3.Zero, Vector3.Zero, 50f, Vector3.UnitZ },

        // A faster target fleeing: no course, so at its present position.
        { new Vector3(0, 0, 100), new Vector3(0, 0, 80), Vector3.Zero, 50f, Vector3.UnitZ },

        // The target on the shooter: nothing to aim at.
        { new Vector3(1, 2, 3), new Vector3(5, 0, 0), new Vector3(1, 2, 3), 50f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void AimsAsTheTableSays(Vector3 target, Vector3 velocity, Vector3 shooter, float speed, Vector3 expected)
    {
        var course = GameMath.CalculateInterceptCourse(target, velocity, shooter, speed);

        Assert.True(Vector3.Distance(expected, course) < 1e-4f, $"{course}");
    }

    [Fact]
    public void OfTwoPositiveRootsTheSoonerImpactWins()
    {
        // A fast target crossing toward the shooter can be met twice; the first meeting is taken.
        var target = new Vector3(0, 0, 100);
        // Head on, the gap of 100 closes at 30 + 60 = 90 a second and they meet after about 1.11
        // s. A shot fired away from the target would be overtaken after 100 / 30, about 3.33 s,
        // which is the later root.
        var velocity = new Vector3(0, 0, -60);
        var course = GameMath.CalculateInterceptCourse(target, velocity, Vector3.Zero, 30f);
        var t = TimeToMeet(target, velocity, course * 30f);

        Assert.True(t is > 0f and < 100f / 90f + 0.01f, $"meets at {t}s");
    }

    [Fact]
    public void ASimulatedShotAlongTheCourseMeetsTheTarget()
    {
        // The fixed seed gives the same 500 cases in each run, so a reported case number can be
        // found again.
        var random = new Random(1234);
        for (var n = 0; n < 500; n++)
        {
            var target = new Vector3(Next(random, 300), Next(random, 300), Next(random, 300));
            var velocity = new Vector3(Next(random, 40), Next(random, 40), Next(random, 40));
            var shooter = new Vector3(Next(random, 50), Next(random, 50), Next(random, 50));
            var speed = 60f + (float)random.NextDouble() * 200f;
            // With the target almost on the shooter there is no useful direction to compare.
            if (Vector3.Distance(target, shooter) < 1f)
            {
                continue;
            }

            var course = GameMath.CalculateInterceptCourse(target, velocity, shooter, speed);
            var miss = ClosestApproach(target - shooter, velocity, course * speed);

            Assert.True(miss < 0.05f, $"case {n}: missed by {miss}");
        }
    }

    /// <summary>
    /// Spreads 0 to 1 over -range to range.
    /// </summary>
    private static float Next(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    // The nearest the shot comes to the target, both flying straight on.
    private static float ClosestApproach(Vector3 offset, Vector3 targetVelocity, Vector3 shotVelocity)
    {
        var relative = targetVelocity - shotVelocity;
        // The time at which the distance is least, held at 0 because the shot doesn't exist
        // earlier. An offset of 100 closing at 50 gives t = 2 and a miss of 0. Equal velocities
        // would divide by zero.
        var t = MathF.Max(0f, -Vector3.Dot(offset, relative) / relative.LengthSquared());
        return (offset + (relative * t)).Length();
    }

    /// <summary>
    /// The same formula without the limit at 0, so a course that leads apart shows up as a negative
    /// time and fails the caller's check.
    /// </summary>
    private static float TimeToMeet(Vector3 offset, Vector3 targetVelocity, Vector3 shotVelocity)
    {
        var relative = targetVelocity - shotVelocity;
        return -Vector3.Dot(offset, relative) / relative.LengthSquared();
    }
}
