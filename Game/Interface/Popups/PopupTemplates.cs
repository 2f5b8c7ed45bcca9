using EmberWings.Engine;
using Game.Interface.Style;
using Korin.EcsBridge;
using Korin.UI;

namespace Game.Interface.Popups;

/// <summary>
/// Builds popup templates in the one style: a dimmed screen, a centred panel with its title, text and main
/// button at the bottom across the panel, and a close button in the corner. The copy joins the popup stack when
/// it is bound, reveals itself, and closes through its close button with the hide animation.
/// </summary>
public static class PopupTemplates
{
    public const string PrimaryName = "Primary";
    public const string CloseName = "Close";

    public static Template Build(string name, PopupLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var (template, root, panel) = Shell(name, layout.Width, layout.Height);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", panel), 0f, 40f, layout.Width - (2f * UiStyle.Margin), 56f), layout.Title, UiStyle.TitleSize, UiPalette.Text);
        UiStyle.Body(UiStyle.Top(RectTransform.Create("Body", panel), 0f, 110f, layout.Width - (2f * UiStyle.Margin), 70f), layout.Body);

        if (layout.Reward is { } reward)
        {
            var row = UiStyle.Centred(RectTransform.Create("Reward", panel), 0f, -10f, 260f, 70f);
            UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", row)), UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
            UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", row), -80f, 0f, 48f, 48f));
            UiStyle.Label(UiStyle.Centred(RectTransform.Create("Amount", row), 28f, 0f, 170f, 60f), reward, UiStyle.NumberSize, UiPalette.Money);
        }

        var primary = UiStyle.Bottom(RectTransform.Create(PrimaryName, panel), 0f, UiStyle.Margin, layout.Width - (2f * UiStyle.Margin), UiStyle.ButtonHeight);
        UiStyle.ButtonEntity(primary, layout.PrimaryLabel, layout.PrimaryRole, 34f);

        // A round button on the panel's top-right corner, clear of the title.
        var closeRect = UiStyle.Centred(RectTransform.Create(CloseName, panel), (layout.Width * 0.5f) - 10f, (layout.Height * 0.5f) - 10f, UiStyle.MinTouch, UiStyle.MinTouch);
        var close = UiStyle.ButtonEntity(closeRect, "X", ButtonRole.Neutral, 34f, UiStyle.CoinSprite);

        Finish(root, close.SceneObject.GetBehaviour<SceneObjectEntity>());
        return template;
    }

    /// <summary>The root, its dim and its centred panel, as every popup of the style has them.</summary>
    internal static (Template Template, RectTransform Root, RectTransform Panel) Shell(string name, float width, float height)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        var rootRect = root.AddBehaviour<RectTransform>();
        root.AddBehaviour<CanvasHitTester>();
        root.AddBehaviour<Canvas>();
        UiStyle.Scaler(root);

        // The clips fade the whole popup through this group.
        root.AddBehaviour<PanelGroup>();

        // The dim takes the touches that miss the panel, so nothing beneath the popup answers them.
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Tint", rootRect)), UiPalette.Tint);

        var panel = UiStyle.Centred(RectTransform.Create(PopupClips.PanelPath, rootRect), 0f, 0f, width, height);
        UiStyle.Panel(panel);
        return (template, rootRect, panel);
    }

    /// <summary>Makes the built popup one of the stack's: closed by <paramref name="closeButton"/> if it has one, revealed and hidden by the popup clips.</summary>
    internal static void Finish(RectTransform root, SceneObjectEntity? closeButton)
    {
        var obj = root.SceneObject;
        var popup = obj.AddBehaviour<PopupSerialized>();
        popup.component.canvas = obj.GetBehaviour<Canvas>()!;
        popup.component.graphicRaycaster = obj.GetBehaviour<CanvasHitTester>()!;
        popup.closeButtonEntityList = closeButton is null ? [] : [closeButton];
        obj.AddBehaviour<UIStateSerialized>();
        var animator = obj.AddBehaviour<Animator>();
        animator.Controller = PopupClips.Controller;
        obj.AddBehaviour<PopupAnimationSerialized>().component = new PopupAnimationComp
        {
            animator = animator,
            revealAnimation = PopupClips.Reveal,
            hideAnimation = PopupClips.Hide,
        };
    }
}
