/*
 * Turns text with colour tags into plain text plus a list of runs, each holding a start and length
 * in the plain text and a colour or null. Parse walks the text once with a stack of open colours.
 * TryOpen recognises an opening tag, and EndRun closes the current run before each colour change
 * and once more at the end.
 */
using System.Globalization;
using System.Text;

namespace EmberWings.Engine;

/// <summary>
/// Colour tags in label text: &lt;color=#rrggbb&gt; or #rrggbbaa, closed by &lt;/color&gt; and nestable. Anything that
/// is not a well-formed colour tag stays in the text as written, so a stray "&lt;" never swallows the message.
/// </summary>
internal static class RichTextParser
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=#";

    /// <summary>
    /// Clears the caller's list first. The runs then cover the returned text without gaps or
    /// overlaps, and empty text yields none. A tag left open colours everything up to the end.
    /// </summary>
    public static string Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0)
            {
                runs.Add(new TextRun(0, text.Length, null));
            }

            return text;
        }

        var plain = new StringBuilder(text.Length);
        var colours = new Stack<Color>();
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var colour, out var length))
                {
                    // The run is closed before the push because EndRun takes its colour from the
                    // top of the stack: "a", a red tag, then "b" gives (0, 1, null) and (1, 1,
                    // red).
                    EndRun(runs, plain, ref runStart, colours);
                    colours.Push(colour);
                    i += length;
                    continue;
                }

                // A closing tag with no colour open falls through and is kept as text.
                if (colours.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    EndRun(runs, plain, ref runStart, colours);
                    colours.Pop();
                    i += CloseTag.Length;
                    continue;
                }
            }

            plain.Append(text[i]);
            i++;
        }

        EndRun(runs, plain, ref runStart, colours);
        return plain.ToString();
    }

    private static void EndRun(List<TextRun> runs, StringBuilder plain, ref int runStart, Stack<Color> colours)
    {
        if (plain.Length > runStart)
        {
            runs.Add(new TextRun(runStart, plain.Length - runStart, colours.Count > 0 ? colours.Peek() : null));
        }

        runStart = plain.Length;
    }

    private static bool TryOpen(string text, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.CompareOrdinal(text, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
        {
            return false;
        }

        var digitsStart = at + OpenPrefix.Length;
        var close = text.IndexOf('>', digitsStart);
        if (close < 0)
        {
            return false;
        }

        var digits = text.AsSpan(digitsStart, close - digitsStart);
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (digits.Length == 6)
        {
            // Six digits carry no alpha, so full alpha is appended: ff8000 becomes ff8000ff.
            value = (value << 8) | 0xFF;
        }

        colour = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = close + 1 - at;
        return true;
    }
}
