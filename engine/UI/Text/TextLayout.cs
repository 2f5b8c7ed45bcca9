using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Breaks a text into lines and places them in a rectangle: at line feeds always, and with word wrap also before a
/// word that would cross the right edge (a word longer than the whole width keeps its own line). Lines are
/// aligned in the rectangle as a block.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (emptied first) with the lines of <paramref name="text"/> placed in a box of <paramref name="boxSize"/>.</summary>
    public static void Layout(string text, FontFace face, float size, Vector2 boxSize, UiAlignment alignment, bool wordWrap, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        if (text.Length == 0 || !(size > 0f))
        {
            return;
        }

        var wrapWidth = wordWrap && boxSize.X > 0f ? boxSize.X : float.PositiveInfinity;
        var start = 0;
        while (start <= text.Length)
        {
            var feed = text.IndexOf('\n', start);
            var end = feed < 0 ? text.Length : feed;
            BreakParagraph(text, start, end, face, size, wrapWidth, lines);
            if (feed < 0)
            {
                break;
            }

            start = feed + 1;
        }

        Place(lines, size, boxSize, alignment);
    }

    /// <summary>Height of <paramref name="lineCount"/> lines: line spacing between them, one font size for the last.</summary>
    public static float BlockHeight(int lineCount, float size) => lineCount <= 0 ? 0f : ((lineCount - 1) * FontFace.LineHeight(size)) + size;

    private static void BreakParagraph(string text, int start, int end, FontFace face, float size, float wrapWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;

        // The last place the line may break: the end of the last word that fits, and the width up to it.
        var breakAt = -1;
        var widthAtBreak = 0f;
        var i = start;
        while (i < end)
        {
            var c = text[i];
            if (c == ' ' && i > lineStart && text[i - 1] != ' ')
            {
                breakAt = i;
                widthAtBreak = width;
            }

            var advance = face.Advance(c, size);
            if (c != ' ' && width + advance > wrapWidth && breakAt > lineStart)
            {
                lines.Add(new TextLine(lineStart, breakAt, widthAtBreak, 0f, 0f));

                // The spaces at the break belong to neither line.
                lineStart = breakAt;
                while (lineStart < end && text[lineStart] == ' ')
                {
                    lineStart++;
                }

                width = face.Measure(text.AsSpan(lineStart, i - lineStart), size);
                breakAt = -1;
                continue;
            }

            width += advance;
            i++;
        }

        lines.Add(new TextLine(lineStart, end, width, 0f, 0f));
    }

    private static void Place(List<TextLine> lines, float size, Vector2 boxSize, UiAlignment alignment)
    {
        var (column, row) = Split(alignment);
        var lineHeight = FontFace.LineHeight(size);
        var top = row switch
        {
            0 => 0f,
            1 => (boxSize.Y - BlockHeight(lines.Count, size)) * 0.5f,
            _ => boxSize.Y - BlockHeight(lines.Count, size),
        };

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = column switch
            {
                0 => 0f,
                1 => (boxSize.X - line.Width) * 0.5f,
                _ => boxSize.X - line.Width,
            };
            lines[i] = line with { X = x, Top = top + (i * lineHeight) };
        }
    }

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
