using System.Numerics;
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

    private int shapeAtlas;

    public int ScreenHeight { get; set; }

    /// <summary>Where the calls and triangles are counted; none counts nothing.</summary>
    public DrawStatistics? Statistics { get; set; }

    /// <summary>Culling off for the interface pass; the batch drawn so far keeps the state it was queued under.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Statistics?.Flushed();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Statistics?.Flushed();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Atlases with a white patch (the text's): plain colour is drawn through the one text last used, so shapes
    /// and labels in between stay one call instead of one for each change of texture.
    /// </summary>
    public IReadOnlyList<(uint Texture, Vector2 WhiteUv)> ShapeAtlases { get; set; } = [];

    /// <summary>
    /// Plain colour: through the white patch of the atlas last drawn with (or the first one), else the renderer's
    /// white texture, so whatever texture the batch had before is not sampled.
    /// </summary>
    public void Draw(UiMesh mesh)
    {
        if (ShapeAtlases.Count == 0)
        {
            Draw(mesh.Triangles, Rlgl.GetTextureIdDefault(), null);
            return;
        }

        var atlas = ShapeAtlases[shapeAtlas];
        Draw(mesh.Triangles, atlas.Texture, atlas.WhiteUv);
    }

    public void Draw(UiMesh mesh, uint texture) => Draw(mesh.Triangles, texture, null);

    public void Draw(ReadOnlySpan<UiVertex> triangles, uint texture) => Draw(triangles, texture, null);

    private void Draw(ReadOnlySpan<UiVertex> triangles, uint texture, Vector2? uv)
    {
        if (triangles.Length < 3)
        {
            return;
        }

        for (var i = 0; i < ShapeAtlases.Count; i++)
        {
            if (ShapeAtlases[i].Texture == texture)
            {
                shapeAtlas = i;
            }
        }

        Rlgl.SetTexture(texture);
        var triangleCount = triangles.Length / 3;
        for (var start = 0; start < triangleCount; start += Chunk)
        {
            var end = Math.Min(triangleCount, start + Chunk);
            if (Rlgl.CheckRenderBatchLimit((end - start) * 4))
            {
                Statistics?.Flushed();
            }

            Statistics?.Batched(texture, end - start);
            Rlgl.Begin((int)DrawMode.Quads);
            for (var t = start; t < end; t++)
            {
                Corner(triangles[(t * 3) + 0], uv);
                Corner(triangles[(t * 3) + 1], uv);
                Corner(triangles[(t * 3) + 2], uv);
                Corner(triangles[(t * 3) + 2], uv);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private void Corner(in UiVertex v, Vector2? plain)
    {
        var c = RendererColor.From(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var uv = plain ?? v.Uv;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(v.Position.X, ScreenHeight - v.Position.Y);
    }
}
