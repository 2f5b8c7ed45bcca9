/*
 * Counts draw calls and triangles over two frames and checks the totals as well as the averages in
 * the summary text.
 */
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class DrawStatisticsTests
{
    [Fact]
    public void ARunOfOneTextureIsOneCallUntilTheTextureChangesTheBatchIsDrawnOrAMeshComesBetween()
    {
        var statistics = new DrawStatistics();
        statistics.BeginFrame();
        statistics.Batched(7, 2);
        statistics.Batched(7, 10);
        statistics.Batched(9, 1);
        statistics.Batched(7, 1);
        statistics.Flushed();
        statistics.Batched(7, 4);
        statistics.Mesh(100);
        statistics.Batched(7, 4);
        statistics.EndFrame();

        // Five batched runs and one mesh: 7 (twice in a row), 9, 7, 7 after the flush, the mesh,
        // and 7 again.
        Assert.Equal(6, statistics.Calls);
        Assert.Equal(1, statistics.MeshCalls);
        // 2 + 10 + 1 + 1 + 4 + 100 + 4.
        Assert.Equal(122, statistics.Triangles);

        // The next frame starts afresh, even under the texture the last one ended with.
        statistics.BeginFrame();
        statistics.Batched(7, 2);
        statistics.EndFrame();
        Assert.Equal(1, statistics.Calls);
        // Averages over both frames: (6 + 1) / 2 = 3.5 calls, 1 / 2 = 0.5 meshes and (122 + 2) / 2
        // = 62 triangles.
        Assert.Equal("[Window] draw calls per frame: 3.5 (least 1, most 6; meshes 0.5), triangles per frame: 62, over 2 frames", statistics.Summary());
    }

    [Fact]
    public void NoFrameNoSummary() => Assert.Null(new DrawStatistics().Summary());
}
