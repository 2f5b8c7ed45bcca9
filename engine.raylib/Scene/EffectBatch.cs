using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Trails as ribbons turned to the eye and particles as quads facing the camera, sent as unlit vertex-coloured
/// triangles. They are see-through and seen from both sides, so they neither write depth nor cull faces.
/// </summary>
internal sealed class EffectBatch
{
    // The renderer's immediate triangles are counted in vertices; six make a quad.
    private const int QuadVertices = 6;

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Trail(Trail trail, Vector3 eye)
    {
        var count = trail.Count;
        if (count < 2)
        {
            return;
        }

        var halfWidth = trail.Width * 0.5f;
        var previous = trail[0].Position;
        var previousSide = Side(previous, trail[1].Position, eye) * (halfWidth * trail.FadeAt(0));
        var previousColor = RendererColor.From(trail.ColorAt(0));
        for (var i = 1; i < count; i++)
        {
            var point = trail[i].Position;
            var ahead = i + 1 < count ? trail[i + 1].Position : point + (point - previous);
            var side = Side(previous, ahead, eye) * (halfWidth * trail.FadeAt(i));
            var color = RendererColor.From(trail.ColorAt(i));
            Quad(previous - previousSide, previous + previousSide, point + side, point - side, previousColor, previousColor, color, color);
            previous = point;
            previousSide = side;
            previousColor = color;
        }
    }

    public void Particles(ReadOnlySpan<Particle> particles, Vector3 cameraRight, Vector3 cameraUp)
    {
        foreach (ref readonly var p in particles)
        {
            var half = p.Size * 0.5f;
            if (!(half > 0f))
            {
                continue;
            }

            var right = cameraRight * half;
            var up = cameraUp * half;
            var color = RendererColor.From(p.Color);
            Quad(p.Position - right - up, p.Position - right + up, p.Position + right + up, p.Position + right - up, color, color, color, color);
        }
    }

    // Across the direction of travel and the line of sight, so the ribbon shows its face to the eye.
    private static Vector3 Side(Vector3 from, Vector3 to, Vector3 eye)
    {
        var side = Vector3.Cross(to - from, eye - from);
        var length = side.Length();
        return length > 1e-6f ? side / length : Vector3.Zero;
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc, Raylib_cs.Color cd)
    {
        Rlgl.CheckRenderBatchLimit(QuadVertices);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
        Vertex(a, ca);
        Vertex(c, cc);
        Vertex(d, cd);
        Rlgl.End();
    }

    private static void Vertex(Vector3 engine, Raylib_cs.Color color)
    {
        var v = AxisMirror.ToRenderer(engine);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
