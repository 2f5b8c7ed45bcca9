using System.Numerics;

namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;

/// <summary>
/// Draws laid-out text glyph by glyph as textured quads mapped through the text's rectangle, so text turns with
/// its rectangle and is cut by masks like any shape. Glyphs sit where the engine's font metrics put them, each
/// centred on the advance the metrics give it, so the lines wrap and align in the window as they do headless.
/// Coloured runs need no substrings and a still label costs no allocation.
/// </summary>
internal sealed class TextPainter
{
    private readonly UiFont font;
    private readonly MeshPainter painter;
    private readonly UiMesh ownMesh = new();
    private readonly List<TextLine> lines = [];

    // Eight ways round, so the rim is even on curves as well as on straight strokes.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public TextPainter(UiFont font, MeshPainter painter)
    {
        this.font = font;
        this.painter = painter;
        painter.ShapeAtlases = font.ShapeAtlases;
    }

    /// <summary>A label as it stands: its lines, colours, face and overflow, into <paramref name="mesh"/> under its current clip.</summary>
    public void Draw(TextLabel label, IUiCamera? camera, UiMesh mesh)
    {
        var color = label.DrawColor;
        var runs = label.Runs;
        if ((!(color.A > 0f) && runs.Count == 0) || !UiGeometry.TryGetQuad(label, camera, out var quad, out _))
        {
            return;
        }

        var box = label.RectTransform.Size;
        var clip = label.Overflow == TextOverflow.Clip;
        if (clip)
        {
            Span<Vector2> corners = [quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight];
            mesh.PushClip(corners);
        }

        mesh.Clear();
        if (label.OutlineWidth > 0f && label.OutlineColor.A > 0f)
        {
            // The rim first, as the glyphs shifted round a circle in its colour, so the glyphs themselves cover its
            // inner half; all in the label's one mesh, so an outline costs no extra draw.
            var rim = label.OutlineColor;
            var rimColor = rim.WithAlpha(rim.A * (runs.Count > 0 ? label.InheritedAlpha : color.A));
            foreach (var direction in OutlineDirections)
            {
                Build(mesh, label.PlainText, label.Lines, null, rimColor, 1f, quad, box, label.FontSize, label.Font, direction * label.OutlineWidth);
            }
        }

        Build(mesh, label.PlainText, label.Lines, runs, color, label.InheritedAlpha, quad, box, label.FontSize, label.Font, Vector2.Zero);
        if (clip)
        {
            mesh.PopClip();
        }

        painter.Draw(mesh, font.For(label.Font).Texture.Id);
    }

    /// <summary>
    /// A plain text in an unturned box of engine screen pixels, for the overlay and world texts: bold, lines broken
    /// at line feeds only. A box of no size aligns the text about its corner.
    /// </summary>
    public void Draw(string text, IReadOnlyList<TextRun>? runs, EngineColor color, Rect box, float size, UiAlignment alignment)
    {
        if (text.Length == 0 || !(size >= 1f))
        {
            return;
        }

        TextLayout.Layout(text, FontFace.Bold, size, box.Size, alignment, wordWrap: false, lines);
        ownMesh.Reset();

        // One unit a pixel, counted from the box's top-left corner, so an empty box places text as well as any.
        var pixel = UiQuad.FromRect(new Rect(box.X, box.Y + box.Height - 1f, 1f, 1f));
        Build(ownMesh, text, lines, runs, color, 1f, pixel, Vector2.One, size, FontFace.Bold, Vector2.Zero);
        painter.Draw(ownMesh, font.Font.Texture.Id);
    }

    /// <param name="offset">Where every glyph is moved, in the rectangle's units, y down: an outline's shifted copies.</param>
    private unsafe void Build(UiMesh mesh, string text, IReadOnlyList<TextLine> laidOut, IReadOnlyList<TextRun>? runs, EngineColor color, float alpha, in UiQuad quad, Vector2 box, float size, FontFace face, Vector2 offset)
    {
        if (!(box.X > 0f && box.Y > 0f) || !(size > 0f))
        {
            return;
        }

        var f = font.For(face);
        var scale = size / f.BaseSize;
        var padding = f.GlyphPadding;
        var atlas = new Vector2(f.Texture.Width, f.Texture.Height);

        // Glyph corners snap to whole pixels on an unturned rectangle, which keeps small text crisp.
        var snap = quad.BottomLeft.Y == quad.BottomRight.Y && quad.BottomLeft.X == quad.TopLeft.X;
        var pixelsPerUnit = quad.Height / box.Y;
        Span<UiVertex> glyph = stackalloc UiVertex[4];
        var run = 0;
        for (var l = 0; l < laidOut.Count; l++)
        {
            var line = laidOut[l];
            var pen = line.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = text[i];
                var advance = face.Advance(c, size);
                var glyphColor = ColorAt(i, runs, ref run, color, alpha);
                if (c > ' ' && glyphColor.A > 0f)
                {
                    var index = RL.GetGlyphIndex(f, c);
                    var info = f.Glyphs[index];
                    var rec = f.Recs[index];
                    var own = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) * scale;

                    // The glyph's box in the rectangle's units, y down from its top edge.
                    var x0 = pen + ((advance - own) * 0.5f) + ((info.OffsetX - padding) * scale) + offset.X;
                    var y0 = line.Top + ((info.OffsetY - padding) * scale) + offset.Y;
                    var w = (rec.Width + (2f * padding)) * scale;
                    var h = (rec.Height + (2f * padding)) * scale;
                    var uv0 = new Vector2(rec.X - padding, rec.Y - padding) / atlas;
                    var uv1 = new Vector2(rec.X + rec.Width + padding, rec.Y + rec.Height + padding) / atlas;

                    var topLeft = quad.Map(Fraction(x0, y0, box));
                    var shift = snap ? new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)) - topLeft : Vector2.Zero;
                    if (snap && pixelsPerUnit > 0f)
                    {
                        // Whole-pixel glyph sizes too, so neighbours keep their spacing after snapping.
                        w = MathF.Max(1f, MathF.Round(w * pixelsPerUnit)) / pixelsPerUnit;
                        h = MathF.Max(1f, MathF.Round(h * pixelsPerUnit)) / pixelsPerUnit;
                    }

                    glyph[0] = new UiVertex(quad.Map(Fraction(x0, y0 + h, box)) + shift, new Vector2(uv0.X, uv1.Y), glyphColor);
                    glyph[1] = new UiVertex(quad.Map(Fraction(x0 + w, y0 + h, box)) + shift, uv1, glyphColor);
                    glyph[2] = new UiVertex(quad.Map(Fraction(x0 + w, y0, box)) + shift, new Vector2(uv1.X, uv0.Y), glyphColor);
                    glyph[3] = new UiVertex(topLeft + shift, uv0, glyphColor);
                    mesh.AddPolygon(glyph);
                }

                pen += advance;
            }
        }
    }

    // A point in the rectangle's units, y down from its top, as fractions of the rectangle (y up).
    private static Vector2 Fraction(float x, float yDown, Vector2 box) => new(x / box.X, 1f - (yDown / box.Y));

    private static EngineColor ColorAt(int index, IReadOnlyList<TextRun>? runs, ref int run, EngineColor color, float alpha)
    {
        if (runs is not null)
        {
            // Runs come in text order, so the cursor only moves forward through one draw.
            while (run < runs.Count && runs[run].Start + runs[run].Length <= index)
            {
                run++;
            }

            if (run < runs.Count && runs[run].Start <= index && runs[run].Color is { } own)
            {
                return own.WithAlpha(own.A * alpha);
            }
        }

        return color;
    }
}
