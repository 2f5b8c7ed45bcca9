using System.Numerics;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class ButtonEdgeQueueTests
{
    /// <param name="frames">
    /// Per frame, the events that arrived before it ('p' press, 'r' release) and, after the slash, whether the
    /// button is down when the frame polls it.
    /// </param>
    /// <param name="expected">Per frame: P pressed, R released, d held, '.' up.</param>
    [Theory]
    [InlineData("pr/0 /0 /0", "PR.")]
    [InlineData("prpr/0 /0 /0 /0 /0", "PRPR.")]
    [InlineData("p/1 /1 r/0 /0", "PdR.")]
    [InlineData("pr/0 p/1 r/0 /0", "PRPR")]
    [InlineData("rr/0 p/1 pp/1 r/0", ".PdR")]
    [InlineData("/1 /1 /0 /0", "PdR.")]
    [InlineData("p/1 /0", "PR")]
    public void EveryPressAndReleaseIsHandedOutInOrderOneAFrame(string frames, string expected)
    {
        var queue = new ButtonEdgeQueue();
        var seen = "";
        foreach (var frame in frames.Split(' '))
        {
            var (events, polled) = (frame.Split('/')[0], frame.Split('/')[1] == "1");
            foreach (var e in events)
            {
                queue.Add(e == 'p', Vector2.Zero);
            }

            var state = queue.Next(polled, Vector2.Zero);
            Assert.False(state.Pressed && state.Released);
            seen += state switch
            {
                { Pressed: true } => 'P',
                { Released: true } => 'R',
                { Down: true } => 'd',
                _ => '.',
            };
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AQuickTapIsReportedWhereItHappenedNotWhereTheMouseWentAfter()
    {
        var queue = new ButtonEdgeQueue();
        var tap = new Vector2(200f, 700f);
        var later = new Vector2(20f, 30f);
        queue.Add(pressed: true, tap);
        queue.Add(pressed: false, tap);

        Assert.Equal(tap, queue.Next(polledDown: false, later).Position);
        Assert.Equal(tap, queue.Next(polledDown: false, later).Position);
        Assert.Equal(later, queue.Next(polledDown: false, later).Position);
    }
}
