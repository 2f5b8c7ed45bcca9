using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Missions.Common;

/// <summary>
/// The short banners that announce a convoy's fate before the mission's result: each shows for a moment and
/// then removes itself, which is what lets the result follow.
/// </summary>
internal static class MissionMessages
{
    public const float ShowTime = 2.2f;

    private static readonly Color good = Color.FromBytes(58, 132, 226);
    private static readonly Color bad = Color.FromBytes(206, 58, 46);

    /// <summary>Fills the four convoy banners of a mission's templates.</summary>
    public static void AddConvoyBanners(TemplateReferences templates)
    {
        templates.armyReachPopup_Complete = Banner("Convoy Arrived", "CONVOY ARRIVED!", good);
        templates.armyReachPopup_Fail = Banner("Convoy Escaped", "THE CONVOY GOT AWAY", bad);
        templates.armyDestroyedPopup_Complete = Banner("Convoy Destroyed", "CONVOY DESTROYED!", good);
        templates.armyDestroyedPopup_Fail = Banner("Convoy Lost", "THE CONVOY IS LOST", bad);
    }

    public static Template Banner(string name, string text, Color color)
    {
        var template = new Template(name);
        var root = template.Root;
        var canvas = UiLayout.MakeCanvas(root, 30);
        var plate = UiLayout.Anchor(RectTransform.Create("Banner", canvas.RectTransform), new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(470f, 86f));
        var image = plate.SceneObject.AddBehaviour<Image>();
        image.Sprite = Sprite.RoundedPanel("Banner Plate", 22f);
        image.Color = color.WithAlpha(0.92f);
        image.RaycastTarget = false;
        var label = UiLayout.Label(plate, "Text", text, 36f, Color.White);
        label.Font = FontFace.Bold;
        UiStyle.Stretch(label.SceneObject.GetBehaviour<RectTransform>()!);
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = ShowTime };
        return template;
    }
}
