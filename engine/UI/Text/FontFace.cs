namespace EmberWings.Engine;

/// <summary>
/// A face of the interface font and its metrics: how far each character advances, as a fraction of the font
/// size. Layout (word wrap, alignment, measuring) uses these numbers everywhere, headless or in the window, and
/// the window places its glyphs by them, so a text wraps at the same word in a test as on the screen.
/// </summary>
public sealed class FontFace
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    // The font size is the full height of a line of glyphs, ascent to descent, which is about 1.16 of the em the
    // advances below are measured in; a little tracking keeps bold text airy at small sizes.
    private const float EmPerSize = 0.86f;
    private const float Tracking = 0.04f;

    // Advances in thousandths of the em for the printable ASCII characters, space first.
    private static readonly short[] regularAdvances =
    [
        318, 401, 460, 838, 636, 950, 780, 275, 390, 390, 500, 838, 318, 361, 318, 337,
        636, 636, 636, 636, 636, 636, 636, 636, 636, 636, 337, 337, 838, 838, 838, 531,
        1000, 684, 686, 698, 770, 632, 575, 775, 752, 295, 295, 656, 557, 863, 748, 787,
        603, 787, 695, 635, 611, 732, 684, 989, 685, 611, 685, 390, 337, 390, 838, 500,
        500, 613, 635, 550, 635, 615, 352, 635, 634, 278, 278, 579, 278, 974, 634, 612,
        635, 635, 411, 521, 392, 634, 592, 818, 592, 592, 525, 636, 337, 636, 838,
    ];

    private static readonly short[] boldAdvances =
    [
        348, 456, 521, 838, 696, 1002, 872, 306, 457, 457, 523, 838, 380, 415, 380, 365,
        696, 696, 696, 696, 696, 696, 696, 696, 696, 696, 400, 400, 838, 838, 838, 580,
        1000, 774, 762, 734, 830, 683, 683, 821, 837, 372, 372, 775, 637, 995, 837, 850,
        733, 850, 770, 720, 682, 812, 774, 1103, 771, 724, 725, 457, 365, 457, 838, 500,
        500, 675, 716, 593, 716, 678, 435, 716, 712, 343, 343, 665, 343, 1042, 712, 687,
        716, 716, 493, 595, 478, 712, 652, 924, 645, 652, 582, 712, 365, 712, 838,
    ];

    private readonly short[] advances;
    private readonly float fallback;

    private FontFace(string name, bool isBold, short[] advances)
    {
        Name = name;
        IsBold = isBold;
        this.advances = advances;

        // Letters beyond ASCII (accented ones, mostly) take the width of a typical lower-case letter.
        fallback = Em(advances['n' - ' ']);
    }

    /// <summary>The plain face, for running text.</summary>
    public static FontFace Regular { get; } = new("Regular", false, regularAdvances);

    /// <summary>The heavy face: titles, buttons and counters, and what most of the interface uses.</summary>
    public static FontFace Bold { get; } = new("Bold", true, boldAdvances);

    public string Name { get; }

    public bool IsBold { get; }

    /// <summary>The face by its name, any case; null for a name it does not know.</summary>
    public static FontFace? Find(string? name)
    {
        if (string.Equals(name, Regular.Name, StringComparison.OrdinalIgnoreCase))
        {
            return Regular;
        }

        return string.Equals(name, Bold.Name, StringComparison.OrdinalIgnoreCase) ? Bold : null;
    }

    /// <summary>How far <paramref name="c"/> moves the pen at <paramref name="size"/>; line breaks and other controls take no room.</summary>
    public float Advance(char c, float size)
    {
        if (c < ' ')
        {
            return 0f;
        }

        var index = c - ' ';
        return (index < advances.Length ? Em(advances[index]) : fallback) * size;
    }

    /// <summary>Width of text[start..end) at <paramref name="size"/>.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c, size);
        }

        return width;
    }

    public static float LineHeight(float size) => size * LineSpacing;

    public override string ToString() => Name;

    private static float Em(short thousandths) => (thousandths / 1000f * EmPerSize) + Tracking;
}
