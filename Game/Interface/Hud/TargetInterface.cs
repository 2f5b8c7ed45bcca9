using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Indicator;
using Game.Interface.Style;
using Korin.EcsBridge;

namespace Game.Interface.Hud;

/// <summary>
/// The mission's target interface: a layer under the crosshair where the indicators of enemies are placed, the
/// locked target's name and health bar at the top, and the indicator template itself.
/// </summary>
public static class TargetInterface
{
    // From the canvas's sides to the bar's: past the health bar on the left, short of the pause button on the right.
    private const float BarLeft = 224f;
    private const float BarRight = 112f;

    private static readonly Color navy = Color.FromBytes(22, 30, 56);
    private static readonly Color danger = Color.FromBytes(240, 84, 40);
    private static readonly Color objective = Color.FromBytes(246, 186, 48);

    /// <summary>Builds the canvas into the scene and returns the indicator template the level's references point to.</summary>
    public static Template Build()
    {
        var canvasObject = new SceneObject("Target Canvas");
        canvasObject.AddBehaviour<RectTransform>();
        var canvas = canvasObject.AddBehaviour<Canvas>();

        // Under the flight interface, so the crosshair and its lock marker are drawn over any indicator.
        canvas.SortingOrder = 4;
        canvasObject.AddBehaviour<CanvasScaler>().ReferenceResolution = new Vector2(540f, 960f);
        var root = canvas.RectTransform;

        // Marks and the locked target's bar belong to the flight: a popup over the mission shows none of them.
        MissionHud.ShowInGame(canvasObject);
        var container = UiStyle.Stretch(RectTransform.Create("Indicators", root));
        container.SceneObject.AddBehaviour<SceneObjectEntity>();
        container.SceneObject.AddBehaviour<IndicatorUISerialized>().component = new IndicatorUIComp { indicatorContainer = container };

        BuildTargetBar(root);
        return Indicator();
    }

    private static void BuildTargetBar(RectTransform root)
    {
        // In the top row, stretched over the gap between the health bar and the pause button: the objectives
        // below on the left and the minimap below on the right keep clear of it at any canvas width.
        var panel = RectTransform.Create("Target Bar", root);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        panel.SizeDelta = new Vector2(-(BarLeft + BarRight), 54f);
        panel.AnchoredPosition = new Vector2((BarLeft - BarRight) * 0.5f, -24f);
        UiStyle.Picture(panel, Sprite.RoundedPanel("Target Bar Plate", 14f), navy.WithAlpha(0.78f));
        var name = UiLayout.Label(panel, "Target Name", string.Empty, 22f, Color.White);
        name.Font = FontFace.Bold;
        var nameRect = name.SceneObject.GetBehaviour<RectTransform>()!;
        (nameRect.AnchorMin, nameRect.AnchorMax, nameRect.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f));
        (nameRect.SizeDelta, nameRect.AnchoredPosition) = (new Vector2(-16f, 28f), new Vector2(0f, -16f));
        var track = RectTransform.Create("Track", panel);
        (track.AnchorMin, track.AnchorMax, track.Pivot) = (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f));
        (track.SizeDelta, track.AnchoredPosition) = (new Vector2(-32f, 12f), new Vector2(0f, 13f));
        UiStyle.Picture(track, Sprite.RoundedPanel("Target Track", 5f), Color.Black.WithAlpha(0.55f));
        var fillRect = UiStyle.Stretch(RectTransform.Create("Fill", track));
        fillRect.SizeDelta = new Vector2(-4f, -4f);
        var fill = UiStyle.Picture(fillRect, Sprite.RoundedPanel("Target Fill", 3f), danger);
        fill.Fill = ImageFill.Horizontal;
        panel.SceneObject.AddBehaviour<SceneObjectEntity>();
        panel.SceneObject.AddBehaviour<TargetHealthBarUISerialized>().component = new TargetHealthBarUIComp { bar = fill, enemyNameText = name };
    }

    private static Template Indicator()
    {
        var template = new Template("Target Indicator");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(60f, 92f);

        // The pivot is the chevron's tip: it turns about the tip, so on the border the tip touches the edge and the
        // rest stays on screen, and in view the tip rests on the marked point with the sign above it.
        rect.Pivot = new Vector2(0.5f, 0f);
        var chevron = new[] { new Vector2(0f, 1f), new Vector2(0.5f, 0.62f), new Vector2(1f, 1f), new Vector2(0.5f, 0f) };
        var ordinary = UiLayout.Anchor(RectTransform.Create("Enemy Sign", rect), new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(34f, 30f));
        UiStyle.Picture(ordinary, Sprite.Polygon("Enemy Chevron", chevron), danger.WithAlpha(0.92f));
        var goal = UiLayout.Anchor(RectTransform.Create("Objective Sign", rect), new Vector2(0.5f, 0f), new Vector2(0f, 17f), new Vector2(38f, 34f));
        UiStyle.Picture(goal, Sprite.Polygon("Objective Chevron", chevron), objective);

        var distance = UiLayout.Label(rect, "Distance", "0", 22f, Color.White);
        distance.Font = FontFace.Bold;
        distance.OutlineWidth = UiStyle.TextOutline;
        var distanceRect = UiLayout.Anchor(distance.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(90f, 24f));
        // Over the number, so it stays upright with it while the arrow turns.
        var attack = UiLayout.Anchor(RectTransform.Create("Attack Sign", distanceRect), new Vector2(0.5f, 1f), new Vector2(0f, 14f), new Vector2(26f));
        UiStyle.Picture(attack, Sprite.Circle("Attack Sign"), danger);
        var mark = UiLayout.Label(attack, "Mark", "!", 24f, Color.White);
        mark.Font = FontFace.Bold;
        UiStyle.Stretch(mark.SceneObject.GetBehaviour<RectTransform>()!);

        var bar = UiLayout.Anchor(RectTransform.Create("Health", distanceRect), new Vector2(0.5f, 0f), new Vector2(0f, -5f), new Vector2(40f, 6f));
        UiStyle.Picture(bar, Sprite.RoundedPanel("Health Track", 2f), Color.Black.WithAlpha(0.6f));
        var healthFill = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Fill", bar)), Sprite.RoundedPanel("Health Fill", 2f), danger);
        healthFill.Fill = ImageFill.Horizontal;

        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<TargetIndicatorSerialized>().component = new TargetIndicatorComp
        {
            distanceText = distance,
            distanceOffset = distanceRect.AnchoredPosition,
            inRangeDistanceFont = FontFace.Bold,
            outOfRangeDistanceFont = FontFace.Regular,
            rectTransform = rect,
            attackIndicator = attack.SceneObject,
            defIndicator = ordinary.SceneObject,
            objectiveIndicator = goal.SceneObject,
            healthBarImage = healthFill,
            healthBar = bar.SceneObject,
        };
        return template;
    }
}
