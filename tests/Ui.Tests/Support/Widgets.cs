using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.UI;

namespace Ui.Tests.Support;

/// <summary>Real widgets for the tests: canvases, button entities and popup templates laid out at 540 x 960.</summary>
internal static class Widgets
{
    public const string Reveal = "Reveal";
    public const string Hide = "Hide";

    /// <summary>Reveal and hide of 0.09 s each (off the frame grid, so float sums never sit on the end), the popup's panel scaling in and out.</summary>
    public static AnimatorController PopupClips()
    {
        var controller = new AnimatorController("Popup");
        controller.AddState(Reveal, new AnimationClip(Reveal, 0.09f).Scale("Panel", Interpolation.Linear, (0f, new Vector3(0.8f)), (0.09f, Vector3.One)));
        controller.AddState(Hide, new AnimationClip(Hide, 0.09f).Scale("Panel", Interpolation.Linear, (0f, Vector3.One), (0.09f, new Vector3(0.8f))));
        return controller;
    }

    /// <summary>A rectangle pinned by its bottom-left corner to its parent's bottom-left corner.</summary>
    public static RectTransform Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A bound object with an image and a button widget, raising clicks as a button entity.</summary>
    public static ButtonSerialized ButtonEntity(RectTransform parent, string name, float x, float y, float width = 200f, float height = 80f, params SceneObjectEntity[] receivers)
    {
        var rect = Place(RectTransform.Create(name, parent), x, y, width, height);
        var obj = rect.SceneObject;
        obj.AddBehaviour<SceneObjectEntity>();
        obj.AddBehaviour<Image>();
        var button = obj.AddBehaviour<Button>();
        var authoring = obj.AddBehaviour<ButtonSerialized>();
        authoring.component.buttons = [button];
        authoring.additionalEventReceivers = receivers;
        return authoring;
    }

    /// <summary>
    /// A popup: a full-screen canvas with a centred panel, an action button entity and a close button entity
    /// that closes it. With <paramref name="animated"/> it reveals and hides through its animator.
    /// </summary>
    public static Template Popup(string name, bool animated, string? hideAnimation = Hide)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<RectTransform>();
        var raycaster = root.AddBehaviour<CanvasHitTester>();
        var canvas = root.AddBehaviour<Canvas>();
        var panel = Place(RectTransform.Create("Panel", canvas.RectTransform), 70f, 330f, 400f, 300f);
        panel.SceneObject.AddBehaviour<Image>();
        ButtonEntity(panel, "Action", 100f, 40f);
        var close = ButtonEntity(panel, "Close", 320f, 220f, 80f, 80f);
        var popup = root.AddBehaviour<PopupSerialized>();
        popup.component.canvas = canvas;
        popup.component.graphicRaycaster = raycaster;
        popup.closeButtonEntityList = [close.SceneObject.GetBehaviour<SceneObjectEntity>()];
        root.AddBehaviour<UIStateSerialized>();
        if (animated)
        {
            var animator = root.AddBehaviour<Animator>();
            animator.Controller = PopupClips();
            var animation = root.AddBehaviour<PopupAnimationSerialized>();
            animation.component = new PopupAnimationComp { animator = animator, revealAnimation = Reveal, hideAnimation = hideAnimation };
        }

        return template;
    }

    /// <summary>Screen centres of the popup's buttons (at 540 x 960, one canvas unit a pixel).</summary>
    public static readonly Vector2 ActionCentre = new(70f + 100f + 100f, 330f + 40f + 40f);
    public static readonly Vector2 CloseCentre = new(70f + 320f + 40f, 330f + 220f + 40f);
}
