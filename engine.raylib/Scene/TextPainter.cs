using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using RaylibColor = Raylib_cs.Color;

/// <summary>
/// Lays text out glyph by glyph with the interface font, so coloured runs and alignment need no substrings and a
/// still label costs no allocation. Lines break at line feeds only.
/// </summary>
internal sealed class TextPainter
{
    private const float LineSpacing = 1.15f;

    private readonly UiFont font;

    public TextPainter(UiFont font) => this.font = font;

    public int ScreenHeight { get; set; }

    /// <summary>Draws <paramref name="text"/> aligned in <paramref name="box"/> (engine screen, y up).</summary>
    /// <param name="runs">Colours per stretch; characters outside every run, or in a run without a colour, take <paramref name="color"/>.</param>
    /// <param name="alpha">Multiplies the alpha of every run's colour.</param>
    public void Draw(string text, IReadOnlyList<TextRun>? runs, RaylibColor color, float alpha, Rect box, float size, UiAlignment alignment)
    {
        if (text.Length == 0 || !(size >= 1f) || (color.A == 0 && runs is null))
        {
            return;
        }

        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
            }
        }

        var lineHeight = size * LineSpacing;
        var blockHeight = (lines - 1) * lineHeight + size;
        var (column, row) = Split(alignment);
        // Window y of the first line's top: y down from the top of the box.
        var boxTop = ScreenHeight - (box.Y + box.Height);
        var top = row switch
        {
            0 => boxTop,
            1 => boxTop + ((box.Height - blockHeight) * 0.5f),
            _ => boxTop + box.Height - blockHeight,
        };

        var run = 0;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var width = Measure(text, start, end, size);
            var x = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - width) * 0.5f),
                _ => box.X + box.Width - width,
            };
            DrawLine(text, start, end, new Vector2(x, top + (line * lineHeight)), size, runs, ref run, color, alpha);
            start = end + 1;
        }
    }

    /// <summary>Width in pixels of text[start..end) at <paramref name="size"/>.</summary>
    public float Measure(string text, int start, int end, float size)
    {
        var scale = size / font.Font.BaseSize;
        var spacing = Spacing(size);
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(text[i], scale);
            if (i + 1 < end)
            {
                width += spacing;
            }
        }

        return width;
    }

    private void DrawLine(string text, int start, int end, Vector2 topLeft, float size, IReadOnlyList<TextRun>? runs, ref int run, RaylibColor color, float alpha)
    {
        var scale = size / font.Font.BaseSize;
        var spacing = Spacing(size);
        var x = topLeft.X;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            var glyphColor = ColorAt(i, runs, ref run, color, alpha);
            if (c != ' ' && c != '\t' && glyphColor.A > 0)
            {
                RL.DrawTextCodepoint(font.Font, c, new Vector2(MathF.Round(x), MathF.Round(topLeft.Y)), size, glyphColor);
            }

            x += Advance(c, scale) + spacing;
        }
    }

    private static RaylibColor ColorAt(int index, IReadOnlyList<TextRun>? runs, ref int run, RaylibColor color, float alpha)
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
                return RendererColor.From(own, alpha);
            }
        }

        return RendererColor.WithAlpha(color, alpha);
    }

    private unsafe float Advance(char c, float scale)
    {
        var f = font.Font;
        var index = RL.GetGlyphIndex(f, c);
        var advance = f.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : f.Recs[index].Width) * scale;
    }

    private static float Spacing(float size) => size / 20f;

    private static (int Column, int Row) Split(UiAlignment alignment) => alignment switch
    {
        UiAlignment.UpperLeft => (0, 0),
        UiAlignment.UpperCenter => (1, 0),
        UiAlignment.UpperRight => (2, 0),
        UiAlignment.MiddleLeft => (0, 1),
        UiAlignment.MiddleCenter => (1, 1),
        UiAlignment.MiddleRight => (2, 1),
        UiAlignment.LowerLeft => (0, 2),
        UiAlignment.LowerCenter => (1, 2),
        _ => (2, 2),
    };
}
