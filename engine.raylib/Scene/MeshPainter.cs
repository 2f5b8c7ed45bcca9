using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Hands an interface mesh to the screen: its triangles, turned from engine pixels (y up) into the window's y-down
/// pixels, with one texture for the lot (none draws plain colour). Triangles are drawn from either side, because
/// a mirrored rectangle turns their winding round.
/// </summary>
/// <remarks>
/// Triangles go to the renderer as quads with the last corner doubled, the renderer's own way: its batches start
/// in quad mode, and changing mode would drop the texture just set.
/// </remarks>
internal sealed class MeshPainter
{
    // Triangles per batch check.
    private const int Chunk = 128;

    public int ScreenHeight { get; set; }

    /// <summary>Culling off for the interface pass; the batch drawn so far keeps the state it was queued under.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Plain colour: the renderer's white texture, so whatever texture the batch had before is not sampled.</summary>
    public void Draw(UiMesh mesh) => Draw(mesh.Triangles, Rlgl.GetTextureIdDefault());

    public void Draw(UiMesh mesh, uint texture) => Draw(mesh.Triangles, texture);

    public void Draw(ReadOnlySpan<UiVertex> triangles, uint texture)
    {
        if (triangles.Length < 3)
        {
            return;
        }

        Rlgl.SetTexture(texture);
        var triangleCount = triangles.Length / 3;
        for (var start = 0; start < triangleCount; start += Chunk)
        {
            var end = Math.Min(triangleCount, start + Chunk);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin((int)DrawMode.Quads);
            for (var t = start; t < end; t++)
            {
                Corner(triangles[(t * 3) + 0]);
                Corner(triangles[(t * 3) + 1]);
                Corner(triangles[(t * 3) + 2]);
                Corner(triangles[(t * 3) + 2]);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private void Corner(in UiVertex v)
    {
        var c = RendererColor.From(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, ScreenHeight - v.Position.Y);
    }
}
