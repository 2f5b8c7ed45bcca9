using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.Services;

namespace Game.Services;

/// <summary>The development ad back-end's fake popups: one button per way an ad can end, in the order the back-end reads them.</summary>
internal static class FakeAdPopupContent
{
    private static readonly Color navy = Color.FromBytes(36, 48, 82);
    private static readonly Color orange = Color.FromBytes(236, 120, 40);
    private static readonly Color green = Color.FromBytes(70, 176, 96);
    private static readonly Vector2 middle = new(0.5f, 0.5f);
    private static readonly Color grey = Color.FromBytes(120, 128, 148);

    /// <summary>Buttons: close with the callback, close without it (the watchdog answers).</summary>
    public static Template Interstitial() => Popup("Fake Interstitial", "Fake interstitial", [("Close", orange), ("Close silently", grey)]);

    /// <summary>Buttons: not watched, watched, close without an answer.</summary>
    public static Template Rewarded() => Popup("Fake Rewarded", "Fake rewarded ad", [("Skip (no reward)", orange), ("Watched", green), ("Close silently", grey)]);

    /// <summary>
    /// Has no Button behaviour, so unlike the popups it offers no answer to read.
    /// </summary>
    public static Template Banner()
    {
        var template = CanvasTemplate("Fake Banner");
        var strip = RectTransform.Create("Strip", template.Root.GetBehaviour<RectTransform>());
        strip.AnchorMin = Vector2.Zero;
        // Both anchors have Y 0 and X runs from 0 to 1, so the strip follows the canvas width and
        // SizeDelta adds only the height of 96.
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, 96f);
        strip.AnchoredPosition = Vector2.Zero;
        UiStyle.Fill(strip, Color.Black);
        UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Label", strip)), "Fake banner ad", 22f, Color.White);
        return template;
    }

    private static Template Popup(string name, string title, (string Text, Color Color)[] buttons)
    {
        var template = CanvasTemplate(name);
        var root = template.Root.GetBehaviour<RectTransform>()!;
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Tint", root)), Color.FromBytes(8, 12, 26, 220));
        // Height grows by one 110-unit row per button: two buttons give 420, three give 530.
        var panel = UiLayout.Anchor(RectTransform.Create("Panel", root), middle, Vector2.Zero, new Vector2(440f, 200f + (110f * buttons.Length)));
        UiStyle.Fill(panel, navy, Sprite.RoundedPanel("Fake Ad Panel", 18f));
        UiStyle.Label(UiLayout.Anchor(RectTransform.Create("Title", panel), middle, new Vector2(0f, (panel.SizeDelta.Y / 2f) - 70f), new Vector2(400f, 56f)), title, 40f, Color.White);
        for (var i = 0; i < buttons.Length; i++)
        {
            // Rows step down by 110 and buttons are 90 high, leaving gaps of 20. With two buttons
            // the centres are 40 and -70; with three, 95, -15 and -125. Change the 110 here and in
            // the panel height together.
            var y = (panel.SizeDelta.Y / 2f) - 170f - (110f * i);
            var button = UiLayout.Anchor(RectTransform.Create($"Button {i}", panel), middle, new Vector2(0f, y), new Vector2(320f, 90f));
            UiStyle.Fill(button, buttons[i].Color, Sprite.RoundedPanel("Fake Ad Button", 18f));
            UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Label", button)), buttons[i].Text, 28f, Color.White);
            // Added in array order, so reordering a caller's list changes which answer each index
            // means.
            button.SceneObject.AddBehaviour<Button>();
        }

        return template;
    }

    private static Template CanvasTemplate(string name)
    {
        var template = new Template(name);
        UiLayout.MakeCanvas(template.Root, FakeAdPopup.SortingOrder);
        template.Root.AddBehaviour<FakeAdPopup>();
        return template;
    }
}
