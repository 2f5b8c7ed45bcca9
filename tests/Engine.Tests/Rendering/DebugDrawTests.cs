/*
 * Checks how long debug lines stay visible and that gizmos are drawn only in development runs.
 * OneLine draws from the gizmo callback, and the tests read the line count after each frame or at
 * the end.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class DebugDrawTests
{
    /// <summary>
    /// Frames last 0.5 s. A line of 0.5 s shows in its first frame and at age 0.5, and is gone at
    /// age 1. One of zero duration shows for a single frame.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1, 0, 0 })]
    [InlineData(0.5f, new[] { 1, 1, 0 })]
    [InlineData(1f, new[] { 1, 1, 1, 0 })]
    public void ALineShowsForItsDurationInRealTime(float duration, int[] shownPerFrame)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        Application.IsDevelopment = true;
        // Scaled time stands still, so a line timed by it would never expire.
        Time.TimeScale = 0f;
        var drawer = new SceneObject("Drawer").AddBehaviour<OneLine>();
        drawer.duration = duration;
        drawer.once = true;

        var shown = new List<int>();
        foreach (var _ in shownPerFrame)
        {
            host.Run(1, 0.5f);
            shown.Add(DebugDraw.Current.Lines.Count);
        }

        Assert.Equal(shownPerFrame, shown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheGizmoPassAndItsLinesBelongToDevelopmentRuns(bool development, int lines)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        Application.IsDevelopment = development;
        new SceneObject("Drawer").AddBehaviour<OneLine>();

        // OneLine redraws each frame here with zero duration, so after two frames the count is
        // still one.
        host.Run(2, 0.5f);

        Assert.Equal(lines, DebugDraw.Current.Lines.Count);
    }

    private sealed class OneLine : Behaviour
    {
        public float duration;
        public bool once;
        private bool drawn;

        protected override void OnDrawGizmos()
        {
            if (!(once && drawn))
            {
                DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.White, duration);
                drawn = true;
            }
        }
    }
}
