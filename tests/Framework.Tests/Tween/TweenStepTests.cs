/*
 * Checks what the individual tween steps do to a transform: the arc of a jump, the fading shake of
 * a swing, reading and writing in local or world space, and the value passed on by a generic step.
 * Each test plays one short chain by hand and compares the pose at times where the result can be
 * worked out on paper.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Tween;

namespace Framework.Tests.Tween;

public sealed class TweenStepTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform transform = new SceneObject("tweened").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The path is the straight line plus an arc that peaks at half time. At t = 0.25 the line
    /// gives (1.5, 0, 0.5) and the arc 4 * 0.25 * 0.75 = 0.75 of the lift of 2, so y is 1.5. The
    /// landing is compared without tolerance.
    /// </summary>
    [Fact]
    public void JumpRisesByTheFullLiftAtHalfTimeAndLandsExactlyOnTheTarget()
    {
        var target = new Vector3(6f, 0f, 2f);
        var runner = transform.Tween(false).JumpTo(1f, target, new Vector3(0f, 2f, 0f));

        runner.UpdateForward(0.25f);
        Near.Equal(new Vector3(1.5f, 1.5f, 0.5f), transform.Position);
        runner.UpdateForward(0.25f);
        Near.Equal(new Vector3(3f, 2f, 1f), transform.Position);
        Assert.True(runner.UpdateForward(0.5f));
        Assert.Equal(target, transform.Position);
    }

    [Fact]
    public void SwingShakesEverySideWithShrinkingAmplitudeAndEndsOnTheMiddleRotation()
    {
        var middle = Rotations.Euler(0f, 30f, 0f);
        transform.Rotation = middle;
        var runner = transform.Tween(false).Swing(1f, Rotations.Euler(0f, 0f, 20f), 3);

        // The side peaks of the three shakes: one side at a quarter of each shake, the other at three quarters.
        var peaks = new[] { 1f / 12f, 3f / 12f, 5f / 12f, 7f / 12f, 9f / 12f, 11f / 12f };
        var angles = new List<float>();
        var sides = new List<int>();
        var played = 0f;
        // Updates take deltas, so the time already played is subtracted from each peak to land
        // exactly on it.
        foreach (var peak in peaks)
        {
            runner.UpdateForward(peak - played);
            played = peak;
            angles.Add(Rotations.Angle(middle, transform.Rotation));
            // Multiplying by the inverse of the middle rotation leaves just the swing's own turn,
            // and the sign of its Z part tells which side it is on.
            sides.Add(Math.Sign((transform.Rotation * Quaternion.Inverse(middle)).Z));
        }

        Assert.InRange(angles[0], 10f, 20f);
        Assert.Equal(angles.OrderByDescending(a => a), angles);
        Assert.InRange(angles[^1], 0f, 1f);
        Assert.Equal([-1, 1, -1, 1, -1, 1], sides);

        Assert.True(runner.UpdateForward(1f - played));
        Near.Equal(middle, transform.Rotation);
    }

    /// <summary>
    /// The parent's offset and 90 degree turn make local and world positions differ, so writing in
    /// the wrong space fails. Scale is checked as local in both cases. The child has no rotation of
    /// its own, so its world rotation must stay the parent's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunnerReadsAndWritesInItsOwnSpace(bool isLocal)
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Rotations.Euler(0f, 90f, 0f);
        transform.SetParent(parent, keepWorldPose: false);
        transform.LocalScale = new Vector3(2f);
        var target = new Vector3(1f, 2f, 3f);

        transform.Tween(isLocal).MoveTo(1f, target, Easing.Linear).ScaleTo(1f, new Vector3(4f), Easing.Linear).ForceToEnd();

        Near.Equal(target, isLocal ? transform.LocalPosition : transform.Position);
        Near.Equal(new Vector3(4f), transform.LocalScale);
        Near.Equal(Rotations.Euler(0f, 90f, 0f), transform.Rotation);
    }

    /// <summary>
    /// The list is still empty after building because this step is not evaluated at set-up, so the
    /// user's action sees only real updates: 0.5 squared = 0.25, then 1.
    /// </summary>
    [Fact]
    public void GenericStepIsLeftOutOfSetUpAndGetsTheEasedProgress()
    {
        var values = new List<float>();
        var runner = transform.Tween(false).Generic(1f, Easing.SmoothStart2, values.Add);

        Assert.Empty(values);
        runner.UpdateForward(0.5f);
        runner.UpdateForward(0.5f);
        Assert.Equal([0.25f, 1f], values);
    }
}
