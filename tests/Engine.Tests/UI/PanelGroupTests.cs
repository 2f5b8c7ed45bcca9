/*
 * Checks how a panel group's alpha reaches the images on and below its object, and how
 * out-of-range values are stored. The images are read through DrawColor, the colour after the
 * groups are applied, while Color keeps the image's own value.
 */
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class PanelGroupTests
{
    [Fact]
    public void GroupAlphasMultiplyIntoTheDrawColourOfEverythingBelow()
    {
        using var ui = new UiFixture();
        var canvas = Canvas.Create("Canvas");
        var panel = Box("Panel", canvas.RectTransform, 0, 0, 100, 100);
        panel.SceneObject.AddBehaviour<PanelGroup>().Alpha = 0.5f;
        var inner = Box("Inner", panel.RectTransform, 0, 0, 10, 10);
        inner.SceneObject.AddBehaviour<PanelGroup>().Alpha = 0.5f;
        inner.Color = Color.Red.WithAlpha(0.8f);

        Assert.Equal(0.5f, panel.DrawColor.A);
        // The image's own 0.8 times both groups' 0.5 gives 0.2; only alpha is scaled, so red stays
        // 1.
        Assert.Equal(0.2f, inner.DrawColor.A, 5);
        Assert.Equal(1f, inner.DrawColor.R);

        // A disabled group drops out of the product at once, with no frame in between, leaving 0.8
        // * 0.5 = 0.4.
        panel.SceneObject.GetBehaviour<PanelGroup>()!.Enabled = false;
        Assert.Equal(0.4f, inner.DrawColor.A, 5);
    }

    /// <summary>
    /// NaN has its own case because an ordinary clamp passes it through; it must be stored as 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    public void AlphaAndFillAmountStayInRange(float value, float kept)
    {
        using var ui = new UiFixture();
        var image = RectTransform.Create("Bar").SceneObject.AddBehaviour<Image>();
        var group = image.SceneObject.AddBehaviour<PanelGroup>();

        image.FillAmount = value;
        group.Alpha = value;

        Assert.Equal(kept, image.FillAmount);
        Assert.Equal(kept, group.Alpha);
    }
}
