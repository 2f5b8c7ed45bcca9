namespace EmberWings.Engine;

/// <summary>A line or block of text in a rectangle, with colour tags read when <see cref="RichText"/> is on.</summary>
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

    /// <summary>The font by name; the renderer falls back to its default for a name it does not know.</summary>
    public string FontName { get; set; } = "Default";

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
