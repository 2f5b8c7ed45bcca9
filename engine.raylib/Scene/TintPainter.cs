/*
 * Builds the tint's triangles into the caller's mesh and leaves drawing them to the caller. Draw
 * gathers the holes, cut to the area, then walks the area from bottom to top and picks bands in
 * which the same holes apply throughout. Band turns the holes at one height into sorted horizontal
 * spans and fills the gaps between them. The fields are scratch storage reused between calls, so
 * one instance cannot serve two draws at once.
 */
using System.Numerics;

namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;

/// <summary>
/// The tutorial tint, as triangles of its screen box: filled in horizontal bands, each leaving out the stretches that the holes
/// cover at that height. Rectangular holes need one band per edge; elliptic ones are followed in thin bands.
/// </summary>
internal sealed class TintPainter
{
    private const int MaxHoles = 16;

    // Thin enough that an ellipse's stepped edge does not show at interface sizes.
    private const float EllipseBand = 2f;

    private readonly List<TintHole> holes = [];
    /// <summary>
    /// Shares its index with elliptic; only the entries below the current draw's count are valid,
    /// the rest are left from earlier draws.
    /// </summary>
    private readonly Rect[] holeRects = new Rect[MaxHoles];
    private readonly bool[] elliptic = new bool[MaxHoles];
    private readonly float[] spanStarts = new float[MaxHoles];
    private readonly float[] spanEnds = new float[MaxHoles];

    public void Draw(UiMesh mesh, CutoutTint tint, Rect area, IUiCamera? camera, EngineColor color)
    {
        // The negated test also turns away a NaN alpha.
        if (!(color.A > 0f) || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        tint.GetHoles(holes);
        var count = 0;
        for (var i = 0; i < holes.Count && count < MaxHoles; i++)
        {
            // A hole without a rectangle is passed over and takes none of the MaxHoles slots.
            if (holes[i].SceneObject.GetBehaviour<RectTransform>() is not { } holeRect)
            {
                continue;
            }

            var r = Intersect(holeRect.GetScreenRect(camera), area);
            if (r.Width > 0f && r.Height > 0f)
            {
                holeRects[count] = r;
                elliptic[count] = holes[i].Shape == TintHoleShape.Ellipse;
                count++;
            }
        }

        var top = area.Y + area.Height;
        var y = area.Y;
        while (y < top)
        {
            // The band ends at the nearest hole edge above y. The comparisons are strict, so an
            // edge at y itself cannot give an empty band and stall the loop. With an area from 0
            // to 100 and a hole from 20 to 50, the bands are 0-20, 20-50 and 50-100.
            var next = top;
            var thin = false;
            for (var h = 0; h < count; h++)
            {
                var r = holeRects[h];
                if (r.Y > y && r.Y < next)
                {
                    next = r.Y;
                }

                if (r.Y + r.Height > y && r.Y + r.Height < next)
                {
                    next = r.Y + r.Height;
                }

                thin |= elliptic[h] && r.Y <= y && r.Y + r.Height > y;
            }

            if (thin)
            {
                next = MathF.Min(next, y + EllipseBand);
            }

            Band(mesh, area, y, next, count, color);
            y = next;
        }
    }

    private void Band(UiMesh mesh, Rect area, float y0, float y1, int count, EngineColor color)
    {
        // No hole edge lies inside a band, so its middle tells which holes cover all of it.
        var middle = (y0 + y1) * 0.5f;
        var spans = 0;
        for (var h = 0; h < count; h++)
        {
            var r = holeRects[h];
            if (middle < r.Y || middle > r.Y + r.Height)
            {
                continue;
            }

            var from = r.X;
            var to = r.X + r.Width;
            if (elliptic[h])
            {
                // For an ellipse 20 wide and 10 high at the origin, middle 1 gives dy -0.8 and
                // half 6, so the span is 4 to 16.
                var dy = (middle - (r.Y + (r.Height * 0.5f))) / (r.Height * 0.5f);
                var half = r.Width * 0.5f * MathF.Sqrt(MathF.Max(0f, 1f - (dy * dy)));
                from = r.X + (r.Width * 0.5f) - half;
                to = r.X + (r.Width * 0.5f) + half;
            }

            // Insertion by start keeps the spans in order for the sweep below.
            var at = spans++;
            while (at > 0 && spanStarts[at - 1] > from)
            {
                spanStarts[at] = spanStarts[at - 1];
                spanEnds[at] = spanEnds[at - 1];
                at--;
            }

            spanStarts[at] = from;
            spanEnds[at] = to;
        }

        var x = area.X;
        for (var s = 0; s < spans; s++)
        {
            if (spanStarts[s] > x)
            {
                Fill(mesh, new Rect(x, y0, spanStarts[s] - x, y1 - y0), color);
            }

            // Max keeps x from moving back when a span ends inside an earlier one: after 10-50, a
            // span 20-30 leaves x at 50.
            x = MathF.Max(x, spanEnds[s]);
        }

        if (x < area.X + area.Width)
        {
            Fill(mesh, new Rect(x, y0, area.X + area.Width - x, y1 - y0), color);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        // Raising max to min gives rectangles that do not meet a size of zero, which Draw then
        // drops.
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    private static void Fill(UiMesh mesh, Rect r, EngineColor color)
    {
        if (r.Width > 0f && r.Height > 0f)
        {
            UiShapes.Rectangle(mesh, UiQuad.FromRect(r), Vector2.Zero, Vector2.One, color);
        }
    }
}
