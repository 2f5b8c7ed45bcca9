/*
 * Checks how Trail lays, ages and drops points. Step takes the object's position and the elapsed
 * time, ages the points already laid, and adds one if emission is on and the object has moved far
 * enough. Index 0 is the oldest point.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class TrailTests
{
    [Fact]
    public void PointsAreLaidOnlyWhenMovedFarEnough()
    {
        var trail = new Trail(16, time: 1f, minVertexDistance: 0.5f);

        trail.Step(Vector3.Zero, 0.02f);
        trail.Step(new Vector3(0.2f, 0f, 0f), 0.02f);
        // Distance is measured from the last laid point, not the last position: 0.6 from zero
        // passes 0.5, whereas 0.4 from the skipped point would not.
        trail.Step(new Vector3(0.6f, 0f, 0f), 0.02f);

        Assert.Equal(2, trail.Count);
        Assert.Equal(new Vector3(0.6f, 0f, 0f), trail[1].Position);
    }

    [Fact]
    public void PointsFadeWithAgeAndExpire()
    {
        var trail = new Trail(16, time: 1f, minVertexDistance: 0f);
        trail.Step(Vector3.Zero, 0.02f);
        // With emission off, later steps age the single point without adding others.
        trail.Emitting = false;

        trail.Step(Vector3.One, 0.25f);
        Assert.Equal(0.75f, trail.FadeAt(0), 4);
        Assert.Equal(Color.Lerp(trail.EndColor, trail.StartColor, 0.75f), trail.ColorAt(0));

        // The age reaches the trail time of 1, which already removes the point.
        trail.Step(Vector3.One, 0.75f);
        Assert.Equal(0, trail.Count);
    }

    [Fact]
    public void AFullTrailDropsItsOldestPoint()
    {
        // Ten seconds outlasts the run, so capacity alone removes points: of x = 0 to 5, the first
        // two go.
        var trail = new Trail(4, time: 10f, minVertexDistance: 0f);

        for (var i = 0; i < 6; i++)
        {
            trail.Step(new Vector3(i, 0f, 0f), 0.1f);
        }

        Assert.Equal(4, trail.Count);
        Assert.Equal(new Vector3(2f, 0f, 0f), trail[0].Position);
        Assert.Equal(new Vector3(5f, 0f, 0f), trail[3].Position);
    }

    [Fact]
    public void ClearForgetsWhereTheObjectWas()
    {
        var trail = new Trail(8, time: 5f, minVertexDistance: 0f);
        trail.Step(Vector3.Zero, 0.1f);
        trail.Step(Vector3.One, 0.1f);

        trail.Clear();
        trail.Step(new Vector3(100f, 0f, 0f), 0.1f);

        Assert.Equal(1, trail.Count);
        Assert.Equal(new Vector3(100f, 0f, 0f), trail[0].Position);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        var trail = new Trail(32, time: 0.5f, minVertexDistance: 0.1f);
        trail.Step(Vector3.Zero, 0.02f);

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // Moves of 0.3 exceed the 0.1 minimum, so points are laid and expire throughout
                // the measured run.
                trail.Step(new Vector3(i * 0.3f, 0f, 0f), 0.02f);
            }
        });
    }
}
