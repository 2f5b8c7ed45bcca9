using System.Numerics;
using EmberWings.Engine;
using Game.Enemies;
using Game.Hangar;
using Game.Interface.Hud;
using Game.Interface.Popups;
using Game.Interface.Style;
using Game.Missions.Levels;
using Game.Scenery;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Common;

/// <summary>
/// Builds a mission scene from its definition: the land with its woods and water, sky and light, the targets on
/// the ground, the opening camera, a timer display for a timed mission, and the mission's controller,
/// settings and templates.
/// </summary>
internal static class MissionScene
{
    public static void Build(LevelDefinition level)
    {
        var field = BuildTerrain(level);
        SetUpCollisions();
        var marker = MissionHud.TargetMarker();
        var enemies = EnemyContent.Of(EngineHost.Current);
        var hasFighters = false;
        foreach (var placement in level.Targets)
        {
            var target = enemies.Place(placement, field.GetHeight(placement.X, placement.Z));
            hasFighters |= placement.Type == TargetType.Plane;
            MissionHud.MarkOnMiniMap(target, marker);
        }

        if (hasFighters)
        {
            EnemyContent.PatrolPoints(field, new Vector2(0f, 170f), 150f, 60f);
        }

        ScatterDecor(level, field);

        var controllerObject = new SceneObject("Level Controller");
        var templates = controllerObject.AddBehaviour<TemplateReferences>();
        level.Setpiece?.Invoke(new MissionSetting(field, templates));
        BuildLightAndSky(level.Daylight);
        if (level.TimeLimit > 0f)
        {
            BuildTimer(level.TimeLimit);
        }

        controllerObject.AddBehaviour<LevelSettingsMono>().levelSettings = new LevelSettings
        {
            isSkippableLevel = level.IsSkippable,
            disableRandomAttacks = level.EnemiesIgnorePlayer,
            disableEnemyRadars = level.EnemiesIgnorePlayer,
            levelObjectives = [.. level.Objectives],
        };
        templates.flyingTargetIndicatorEntity = TargetInterface.Build();
        MissionRig.Build(level, field, controllerObject);
        templates.levelCompletePopup = MissionPopups.LevelComplete(MissionPopups.NewPlane());
        templates.levelFailedPopup = MissionPopups.LevelFailed(skippable: false);
        templates.levelFailedPopupTimesUpSkippable = MissionPopups.LevelFailed(skippable: true);
        templates.dailyRewardedPopup = MissionPopups.DailyRewarded();
        MissionHud.Build();
        var controller = controllerObject.AddBehaviour<LevelController>();
        controller.templateReferences = templates;
        controller.mergeItemPriceScriptable = HangarContent.Prices();
    }

    // Wrecks land on the ground and on nothing else: not on the player, the enemies or each other.
    private static void SetUpCollisions()
    {
        var matrix = Physics.World.CollisionMatrix;
        matrix.Reset();
        matrix.SetIgnoreLayerCollision(LayerC.KilledLayer, LayerC.PlayerLayer);
        matrix.SetIgnoreLayerCollision(LayerC.KilledLayer, LayerC.EnemyLayer);
        matrix.SetIgnoreLayerCollision(LayerC.KilledLayer, LayerC.KilledLayer);
    }

    /// <summary>The level's land and water, shaped from its seed; the field is what the targets and the plane meet.</summary>
    internal static HeightField BuildTerrain(LevelDefinition level) => Landscape.BuildGround(level);

    /// <summary>Woods and boulders, kept off the targets, the level's clear ground and the water.</summary>
    internal static void ScatterDecor(LevelDefinition level, HeightField field) => Landscape.ScatterDecor(level, field);

    internal static void BuildLightAndSky(Daylight daylight = Daylight.Noon) => Atmosphere.Of(daylight).Build();

    private static void BuildTimer(float seconds)
    {
        var canvasObject = new SceneObject("Timer Canvas");
        var canvas = UiLayout.MakeCanvas(canvasObject, 10);
        MissionHud.ShowInGame(canvasObject);
        // Under the top row, where the locked target's bar sits, in the gap between the objectives and the minimap.
        var container = UiLayout.Anchor(RectTransform.Create("Timer", canvas.RectTransform), new Vector2(0.5f, 1f), new Vector2(18f, -114f), new Vector2(124f, 56f));
        var plate = container.SceneObject.AddBehaviour<Image>();
        plate.Sprite = Sprite.RoundedPanel("Timer Plate", 16f);
        plate.Color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        plate.RaycastTarget = false;
        var text = UiLayout.Label(container, "Time", LevelTimerSystem.Format(seconds), 34f, Color.White);
        UiStyle.Stretch(text.SceneObject.GetBehaviour<RectTransform>()!);

        container.SceneObject.AddBehaviour<SceneObjectEntity>();
        container.SceneObject.AddBehaviour<LevelTimerSerialized>().component = new LevelTimerComp
        {
            timer = new Timer(seconds),
            animationTimer = new Timer(1f),
            timerText = text,
            timerContainer = container,
        };
    }
}
