using System.Globalization;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Draw calls and triangles the renderer hands to the graphics driver, per frame and over a run, so a change to
/// how the picture is drawn can be compared without timing it. A mesh is one call; immediate-mode shapes, text
/// and effects count one call for each run of one texture between two flushes of the renderer's batch.
/// </summary>
internal sealed class DrawStatistics
{
    private uint batchTexture = uint.MaxValue;
    private long frames;
    private long totalCalls;
    private long totalTriangles;
    private long totalMeshCalls;
    private int leastCalls = int.MaxValue;
    private int mostCalls;

    public int Calls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Meshes among this frame's calls.</summary>
    public int MeshCalls { get; private set; }

    public long Frames => frames;

    public void BeginFrame()
    {
        Calls = 0;
        Triangles = 0;
        MeshCalls = 0;
        batchTexture = uint.MaxValue;
    }

    public void EndFrame()
    {
        frames++;
        totalCalls += Calls;
        totalTriangles += Triangles;
        totalMeshCalls += MeshCalls;
        leastCalls = Math.Min(leastCalls, Calls);
        mostCalls = Math.Max(mostCalls, Calls);
    }

    public void Mesh(int triangles)
    {
        Calls++;
        MeshCalls++;
        Triangles += triangles;
        // A mesh draw flushes whatever the batch held before it.
        batchTexture = uint.MaxValue;
    }

    /// <summary>Triangles queued into the batch under <paramref name="texture"/>; a new texture starts a new call.</summary>
    public void Batched(uint texture, int triangles)
    {
        if (texture != batchTexture)
        {
            Calls++;
            batchTexture = texture;
        }

        Triangles += triangles;
    }

    /// <summary>The batch was drawn: what comes next starts a call of its own.</summary>
    public void Flushed() => batchTexture = uint.MaxValue;

    /// <summary>The run's summary line, or null before the first frame.</summary>
    public string? Summary()
    {
        if (frames == 0)
        {
            return null;
        }

        return string.Create(CultureInfo.InvariantCulture,
            $"[Window] draw calls per frame: {totalCalls / (double)frames:F1} (least {leastCalls}, most {mostCalls}; meshes {totalMeshCalls / (double)frames:F1}), triangles per frame: {totalTriangles / (double)frames:F0}, over {frames} frames");
    }
}
