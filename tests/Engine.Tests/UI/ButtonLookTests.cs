/*
 * Checks which look a Button takes from the pointer and its interactable state, and how that look
 * reaches the graphic it controls. OrangeButton builds the fixture, canvas, image and button for
 * the tint tests, and UiFixture then plays presses, holds and releases at given points. The
 * expected DrawColor is the image's own colour multiplied by the colour of the look.
 */
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class ButtonLookTests
{
    private static readonly Color pressed = new(0.5f, 0.5f, 0.5f);
    private static readonly Color disabled = new(1f, 1f, 1f, 0.25f);

    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (UiFixture Ui, Image Image, Button Button) OrangeButton()
    {
        var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var image = Box("Ok", canvas.RectTransform, 0, 0, 100, 100);
        image.Color = new Color(1f, 0.5f, 0f);
        var button = image.SceneObject.AddBehaviour<Button>();
        button.PressedColor = pressed;
        button.DisabledColor = disabled;
        return (ui, image, button);
    }

    [Fact]
    public void APressTintsTheImageUntilReleasedOrDraggedAway()
    {
        var (ui, image, button) = OrangeButton();
        using var _ui = ui;

        Assert.Equal(new Color(1f, 0.5f, 0f), image.DrawColor);
        ui.Press(50, 50);
        Assert.Equal(ButtonLook.Pressed, button.Look);
        // Multiplied channel by channel: 1 × 0.5, 0.5 × 0.5 and 0 × 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0f), image.DrawColor);
        ui.Release(50, 50);
        Assert.Equal(ButtonLook.Normal, button.Look);

        ui.Press(50, 50);
        // (90, 50) is still inside the 100 by 100 box, so moving 40 units is enough to end the
        // pressed look.
        ui.Hold(90, 50);
        Assert.Equal(ButtonLook.Normal, button.Look);
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group off")]
    public void AButtonThatCannotBePressedLooksDisabled(string why)
    {
        var (ui, image, button) = OrangeButton();
        using var _ui = ui;
        if (why == "button off")
        {
            button.Interactable = false;
        }
        else
        {
            // The parent is the canvas, so the button is switched off from above while its own
            // Interactable stays untouched.
            image.RectTransform.Parent!.SceneObject.AddBehaviour<PanelGroup>().Interactable = false;
        }

        ui.Press(50, 50);

        Assert.Equal(ButtonLook.Disabled, button.Look);
        // The disabled colour is white at a quarter alpha, so just the alpha changes.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), image.DrawColor);
    }

    [Fact]
    public void ATargetGraphicElsewhereShowsTheLookAndSwapsSprites()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var hitArea = Box("Hit Area", canvas.RectTransform, 0, 0, 100, 100);
        // Covers 10 to 30 on both axes, so the press at (50, 50) lands on the hit area and not on
        // the icon that shows it.
        var icon = Box("Icon", hitArea.RectTransform, 10, 10, 20, 20);
        var normal = Sprite.Circle("Normal");
        var down = Sprite.Circle("Down");
        icon.Sprite = normal;
        var button = hitArea.SceneObject.AddBehaviour<Button>();
        button.TargetGraphic = icon;
        button.PressedSprite = down;
        button.PressedColor = pressed;

        ui.Press(50, 50);

        Assert.Same(down, icon.DrawSprite);
        Assert.Equal(pressed, icon.DrawColor);
        // The look goes to the target graphic instead of the button's own image, which stays
        // untinted.
        Assert.Equal(Color.White, hitArea.DrawColor);
        ui.Release(50, 50);
        Assert.Same(normal, icon.DrawSprite);
    }
}
