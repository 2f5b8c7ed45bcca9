/*
 * Checks how text is broken into lines, aligned in its box and laid out again when a label
 * changes. The first tests call TextLayout directly through Wrap, with widths measured from the
 * same font so that no pixel numbers are hard-coded. The last two go through TextLabel, where
 * reading Lines after a change must give the new layout.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private const float Size = 20f;

    private static string[] Wrap(string text, float width, bool wrap = true, FontFace? face = null)
    {
        // Layout fills this list with index ranges into the text. End is exclusive, so the slices
        // below show exactly which characters a line keeps.
        var lines = new List<TextLine>();
        TextLayout.Layout(text, face ?? FontFace.Regular, Size, new Vector2(width, 200f), UiAlignment.UpperLeft, wrap, lines);
        return [.. lines.Select(l => text[l.Start..l.End])];
    }

    private static float Width(string text) => FontFace.Regular.Measure(text, Size);

    /// <summary>
    /// A row holds the text, the words whose width sets the box, and the expected lines. Spaces at
    /// a wrap are dropped, as after "Fly", but the one before a line feed stays. A word wider than
    /// the box is kept whole on its own line, and a final line feed opens an empty line.
    /// </summary>
    public static TheoryData<string, string, string[]> Paragraphs => new()
    {
        { "Fly to the ring", "Fly to the", ["Fly to the", "ring"] },
        { "Fly to the ring", "Fly to the ring", ["Fly to the ring"] },
        { "Fly   to the ring", "to the", ["Fly", "to the", "ring"] },
        { "Supercalifragilistic ok", "Super", ["Supercalifragilistic", "ok"] },
        { "Two\nlines here", "lines", ["Two", "lines", "here"] },
        { "Trailing \n", "Trailing", ["Trailing ", ""] },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void WordsWrapAtTheRectanglesWidthAndLineFeedsAlwaysBreak(string text, string fits, string[] expected)
        => Assert.Equal(expected, Wrap(text, Width(fits) + 0.01f));

    [Fact]
    public void WithoutWrapOnlyLineFeedsBreak()
        => Assert.Equal(["Fly to the ring", "home"], Wrap("Fly to the ring\nhome", 10f, wrap: false));

    [Theory]
    [InlineData(UiAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UiAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(UiAlignment.LowerRight, 1f, 1f)]
    public void LinesAreAlignedOneByOneAndAsABlock(UiAlignment alignment, float across, float down)
    {
        var box = new Vector2(300f, 100f);
        var lines = new List<TextLine>();

        TextLayout.Layout("Target\nin range", FontFace.Regular, Size, box, alignment, wordWrap: true, lines);

        var block = TextLayout.BlockHeight(2, Size);
        // The first line counts as the bare font size, and a further line adds the size times the
        // line spacing.
        Assert.Equal(Size + (Size * FontFace.LineSpacing), block, 4);
        // Free width is shared out per line: "Target" and "in range" differ in width, so their X
        // values differ unless the factor is 0.
        Assert.Equal((box.X - Width("Target")) * across, lines[0].X, 3);
        Assert.Equal((box.X - Width("in range")) * across, lines[1].X, 3);
        Assert.Equal((box.Y - block) * down, lines[0].Top, 3);
        Assert.Equal(lines[0].Top + (Size * FontFace.LineSpacing), lines[1].Top, 3);
    }

    [Fact]
    public void TheBoldFaceIsWiderSoSwappingFacesLaysTheLabelOutAgain()
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create("Distance");
        var label = rect.SceneObject.AddBehaviour<TextLabel>();
        label.FontSize = Size;
        label.Text = "1250 m away";
        label.Font = FontFace.Regular;
        // Half a unit of slack lets the regular face fit on one line; the bold text must be wider
        // by more than that to wrap.
        rect.SizeDelta = new Vector2(Width("1250 m away") + 0.5f, 40f);
        Assert.Single(label.Lines);
        Assert.Equal(Size, label.PreferredHeight, 4);

        label.Font = FontFace.Bold;

        Assert.True(FontFace.Bold.Measure("1250 m away", Size) > Width("1250 m away"));
        Assert.Equal(2, label.Lines.Count);
        Assert.Same(FontFace.Bold, FontFace.Find("bold"));
        Assert.Null(FontFace.Find("Comic"));
    }

    [Fact]
    public void AStillLabelIsNotLaidOutAgain()
    {
        using var ui = new UiFixture();
        var rect = RectTransform.Create("Paragraph");
        rect.SizeDelta = new Vector2(120f, 200f);
        var label = rect.SceneObject.AddBehaviour<TextLabel>();
        label.Text = "Destroy the <color=#ff0000>convoy</color> before it reaches the bridge";
        // This first read does the layout, so its allocations fall outside the count below.
        _ = label.Lines;

        var count = 0;
        Allocations.AssertNone(() => count = label.Lines.Count + label.Lines.Count);
        // The count is twice the number of lines, so more than 4 means at least three lines.
        Assert.True(count > 4);

        rect.SizeDelta = new Vector2(1000f, 200f);
        Assert.Single(label.Lines);
    }
}
