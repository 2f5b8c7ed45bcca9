/*
 * Checks that colour tags in a label's text become coloured runs over tag-free plain text. Both
 * tests open a UiFixture first, attach a TextLabel to a new rectangle, set Text and read PlainText
 * and Runs straight back, with no frame run in between.
 */
using EmberWings.Engine;

namespace Engine.Tests.UI;

public sealed class TextLabelTests
{
    [Theory]
    [InlineData("Kills 3/5", "Kills 3/5", "Kills 3/5:-")]
    [InlineData("<color=#FF0000>Done</color> 5/5", "Done 5/5", "Done:FF0000FF| 5/5:-")]
    [InlineData("a<color=#00FF0080>b<color=#0000FF>c</color>d</color>e", "abcde", "a:-|b:00FF0080|c:0000FFFF|d:00FF0080|e:-")]
    [InlineData("x < y <color=red>z</color>", "x < y <color=red>z</color>", "x < y <color=red>z</color>:-")]
    [InlineData("unclosed <color=#FFFFFF>tail", "unclosed tail", "unclosed :-|tail:FFFFFFFF")]
    [InlineData("</color>stray", "</color>stray", "</color>stray:-")]
    public void ColourTagsBecomeRunsAndAnythingElseStaysAsWritten(string text, string plain, string runs)
    {
        using var ui = new UiFixture();
        var label = RectTransform.Create("Label").SceneObject.AddBehaviour<TextLabel>();
        label.Text = text;

        Assert.Equal(plain, label.PlainText);
        // Start and Length index PlainText, not the tagged source. A tag with six digits gets full
        // alpha, so the red "Done" prints as "Done:FF0000FF", and a run without a colour prints
        // "-".
        Assert.Equal(runs, string.Join("|", label.Runs.Select(r => $"{label.PlainText.Substring(r.Start, r.Length)}:{Hex(r.Color)}")));
    }

    [Fact]
    public void WithRichTextOffTheTagsAreShown()
    {
        using var ui = new UiFixture();
        var label = RectTransform.Create("Label").SceneObject.AddBehaviour<TextLabel>();
        label.Text = "<color=#FF0000>x</color>";
        Assert.Equal("x", label.PlainText);

        // PlainText has already been read once, so a parse result kept across this change would
        // fail below.
        label.RichText = false;

        Assert.Equal("<color=#FF0000>x</color>", label.PlainText);
        Assert.Single(label.Runs);
    }

    private static string Hex(Color? color)
        => color is { } c ? $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}" : "-";
}
