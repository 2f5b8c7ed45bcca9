using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Tutorial;
using Ui.Tests.Support;

namespace Ui.Tests.Tutorial;

/// <summary>
/// A tutorial overlay bound into the host's world: an overlay canvas with a tint, a hand with its two poses and
/// click effect, and highlight pieces pooled two at a time; and the finger tracker that the guides read.
/// </summary>
internal sealed class TutorialOverlay
{
    public static readonly Sprite Idle = Sprite.Circle("Idle");
    public static readonly Sprite Down = Sprite.Circle("Down");

    public TutorialOverlay(UiHost ui, float referenceHeight = 960f)
    {
        FingerManagerMono.Instantiate();
        Canvas = Canvas.Create("Overlay", 10);
        var scaler = Canvas.SceneObject.AddBehaviour<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(540f * referenceHeight / 960f, referenceHeight);
        var root = Canvas.RectTransform;

        var tint = Stretch(RectTransform.Create("Tint", root)).SceneObject.AddBehaviour<CutoutTint>();
        var masks = Stretch(RectTransform.Create("Masks", tint.RectTransform));
        tint.HoleContainer = masks;
        var borders = Stretch(RectTransform.Create("Borders", root));
        var swipe = RectTransform.Create("Swipe", root);
        _ = RectTransform.Create("Arrow", swipe);
        RectTransform.Create("Label", swipe).SceneObject.AddBehaviour<TextLabel>();

        var holder = new SceneObject("Highlights");
        holder.AddBehaviour<SceneObjectEntity>();
        var highlights = holder.AddBehaviour<HighlightUISerialized>();
        highlights.rectMaskInsideTemplate = Piece("Hole", withHole: true);
        highlights.rectMaskOutsideTemplate = Piece("Frame", withHole: false);
        highlights.component = new HighlightUIComp { canvas = Canvas, tint = tint, maskContainer = masks, borderContainer = borders, swipeUI = swipe.SceneObject };

        Hand = RectTransform.Create("Hand", root);
        Hand.SceneObject.AddBehaviour<SceneObjectEntity>();
        Finger = RectTransform.Create("Finger", Hand).SceneObject.AddBehaviour<Image>();

        // The hand points at what is to be pressed; it must never be what the press lands on.
        Finger.RaycastTarget = false;
        Effect = RectTransform.Create("Effect", Hand).SceneObject;
        Hand.SceneObject.AddBehaviour<TutorialHandSerialized>().component = new TutorialHandComp
        {
            rectTransform = Hand,
            fingerImage = Finger,
            idle = Idle,
            down = Down,
            clickEffect = Effect,
        };
        ui.Bind();
    }

    public Canvas Canvas { get; }

    public RectTransform Hand { get; }

    public Image Finger { get; }

    public SceneObject Effect { get; }

    public Vector2 HandAt => new(Hand.Transform.Position.X, Hand.Transform.Position.Y);

    /// <summary>The hand's pose as the screen shows it: hidden, resting, or pressing with its effect.</summary>
    public string Pose => !Finger.SceneObject.ActiveSelf ? "hidden"
        : Finger.Sprite == Down && Effect.ActiveSelf ? "pressing"
        : Finger.Sprite == Idle && !Effect.ActiveSelf ? "resting"
        : "mixed";

    private static Template Piece(string name, bool withHole)
    {
        var template = new Template(name);
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        if (withHole)
        {
            template.Root.AddBehaviour<TintHole>();
        }
        else
        {
            template.Root.AddBehaviour<Image>();
        }

        return template;
    }

    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
