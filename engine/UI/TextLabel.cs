using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A line or block of text in a rectangle, with colour tags read when <see cref="RichText"/> is on, wrapped at the
/// rectangle's width when <see cref="WordWrap"/> is on, and cut at its edges when <see cref="Overflow"/> says so.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string text = string.Empty;

    [NonSerialized]
    private string? parsedFor;

    [NonSerialized]
    private bool parsedRich;

    [NonSerialized]
    private string plainText = string.Empty;

    [NonSerialized]
    private List<TextRun>? runs;

    [NonSerialized]
    private List<TextLine>? lines;

    // What the lines were laid out for; the text by reference, as parsing makes a new string only on a change.
    [NonSerialized]
    private string? laidText;

    [NonSerialized]
    private FontFace? laidFont;

    [NonSerialized]
    private float laidSize;

    [NonSerialized]
    private Vector2 laidBox;

    [NonSerialized]
    private UiAlignment laidAlignment;

    [NonSerialized]
    private bool laidWrap;

    private FontFace font = FontFace.Bold;

    // Labels mostly sit on buttons or over the game view; taking hits is opted into, so they never block a tap.
    public TextLabel() => RaycastTarget = false;

    /// <summary>The text as set, tags included.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    /// <summary>The face of the interface font; bold unless set, as it reads best on small buttons and counters.</summary>
    public FontFace Font
    {
        get => font;
        set => font = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Breaks lines before words that would cross the rectangle's right edge; line feeds break lines always.</summary>
    public bool WordWrap { get; set; } = true;

    public TextOverflow Overflow { get; set; }

    /// <summary>
    /// Width in canvas units of a dark rim drawn round every glyph, so a text over the 3D view reads against sky and
    /// grass alike; 0 draws none. It takes no room in the layout.
    /// </summary>
    public float OutlineWidth { get; set; }

    /// <summary>The rim's colour; its alpha is multiplied by the text's own as the text fades.</summary>
    public Color OutlineColor { get; set; } = new(0.04f, 0.06f, 0.14f, 0.85f);

    public bool RichText { get; set; } = true;

    /// <summary>The text to draw: without its colour tags when rich text is on.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return plainText;
        }
    }

    /// <summary>The stretches of <see cref="PlainText"/> and their colours, in order.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Parse();
            return runs!;
        }
    }

    /// <summary>
    /// The lines of <see cref="PlainText"/> as laid out in the rectangle now (without a rectangle, in a box of no
    /// size); laid out again only when the text, the font, the size, the box, the alignment or the wrap changed.
    /// </summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            var plain = PlainText;
            var box = SceneObject.GetBehaviour<RectTransform>()?.Size ?? Vector2.Zero;
            if (lines is null || !ReferenceEquals(laidText, plain) || !ReferenceEquals(laidFont, font) || !laidSize.Equals(FontSize)
                || laidBox != box || laidAlignment != Alignment || laidWrap != WordWrap)
            {
                lines ??= [];
                TextLayout.Layout(plain, font, FontSize, box, Alignment, WordWrap, lines);
                (laidText, laidFont, laidSize, laidBox, laidAlignment, laidWrap) = (plain, font, FontSize, box, Alignment, WordWrap);
            }

            return lines;
        }
    }

    /// <summary>Height the text needs as laid out now, in canvas units.</summary>
    public float PreferredHeight => TextLayout.BlockHeight(Lines.Count, FontSize);

    /// <summary>Width of the widest line as laid out now, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            var all = Lines;
            for (var i = 0; i < all.Count; i++)
            {
                widest = MathF.Max(widest, all[i].Width);
            }

            return widest;
        }
    }

    // Parsed lazily, and again only when the text or the rich-text switch changed, so drawing a still label is free.
    private void Parse()
    {
        if (runs is not null && ReferenceEquals(parsedFor, text) && parsedRich == RichText)
        {
            return;
        }

        runs ??= [];
        if (RichText)
        {
            plainText = RichTextParser.Parse(text, runs);
        }
        else
        {
            runs.Clear();
            if (text.Length > 0)
            {
                runs.Add(new TextRun(0, text.Length, null));
            }

            plainText = text;
        }

        parsedFor = text;
        parsedRich = RichText;
    }
}
