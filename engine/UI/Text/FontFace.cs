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

    // The font size is the full height of a line of glyphs, ascent to descent, which is 1.264 of the em the
    // advances below are measured in; a little tracking keeps bold text airy at small sizes. The advances are the
    // interface typeface's own: its semi-bold face for running text and its extra-bold face for the rest.
    private const float EmPerSize = 1f / 1.264f;
    private const float Tracking = 0.04f;

    // Advances in thousandths of the em for the printable ASCII characters, space first.
    private static readonly short[] regularAdvances =
    [
        200, 210, 291, 642, 515, 774, 629, 148, 325, 326, 451, 433, 185, 412, 184, 481,
        551, 267, 495, 509, 482, 497, 536, 484, 521, 536, 219, 219, 411, 442, 410, 422,
        729, 562, 553, 541, 573, 523, 502, 556, 593, 238, 530, 541, 477, 687, 593, 566,
        545, 566, 559, 512, 513, 583, 561, 847, 533, 558, 508, 328, 362, 327, 279, 324,
        184, 460, 506, 426, 507, 474, 328, 463, 514, 215, 215, 480, 233, 794, 513, 487,
        506, 507, 360, 404, 329, 515, 459, 684, 444, 457, 425, 343, 226, 343, 408,
    ];

    private static readonly short[] boldAdvances =
    [
        200, 229, 315, 717, 541, 807, 655, 155, 358, 358, 491, 455, 199, 416, 199, 491,
        569, 308, 517, 534, 525, 521, 562, 512, 545, 563, 225, 225, 427, 448, 427, 453,
        753, 589, 572, 562, 590, 539, 515, 573, 619, 264, 548, 566, 492, 712, 619, 583,
        569, 583, 584, 533, 542, 606, 589, 920, 590, 590, 536, 355, 382, 355, 292, 306,
        221, 484, 533, 442, 533, 496, 354, 478, 535, 244, 245, 509, 263, 813, 534, 509,
        533, 533, 394, 429, 364, 535, 503, 702, 493, 496, 448, 380, 255, 380, 411,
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
