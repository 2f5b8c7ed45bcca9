using System.Numerics;
using EmberWings.Engine;
using Game.Effects;
using Game.Enemies.Indicator;
using Game.Hangar.Board;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Models;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Missions.RingCourse;

/// <summary>
/// A course of gold rings hung over the land, each about three wingspans across, flown in order: the player
/// passes each from its back, it pays with a floating amount and a chime and vanishes. Two rings roll the
/// plane onto its side and back for a moment.
/// </summary>
internal static class RingCourseContent
{
    /// <summary>The pass test's radius; the visible ring is a little smaller, so flying its edge still counts.</summary>
    public const float Radius = 7.5f;

    public const int MoneyPerRing = 15;

    private static readonly Color gold = Color.FromBytes(246, 190, 52);
    private static readonly Color amber = Color.FromBytes(236, 140, 34);
    private static readonly HostLocal<Mesh> ring = new(() => ModelMeshes.Ring(gold, 6.6f, 0.55f));
    private static readonly HostLocal<Mesh> rollRing = new(() => ModelMeshes.Ring(amber, 6.6f, 0.55f));
    private static readonly HostLocal<Mesh> arrow = new(() => RollArrow(amber));
    private static readonly HostLocal<Material> material = new(() => new Material("Ring", Color.White));

    /// <summary>One ring: where it hangs (height above the ground below it) and how it rolls the plane.</summary>
    public readonly record struct RingPlacement(float X, float Z, float Height, ParkourRotateComp? Roll = null);

    /// <summary>Builds the course from its rings, in the order they are flown.</summary>
    public static void Build(MissionSetting setting, IReadOnlyList<RingPlacement> placements)
    {
        var textEffect = MoneyText();
        var chime = Chime();
        var marker = Marker();
        var links = new SceneObjectEntity?[placements.Count];
        var positions = new Vector3[placements.Count];
        for (var i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            positions[i] = new Vector3(p.X, setting.Field.GetHeight(p.X, p.Z) + p.Height, p.Z);
        }

        for (var i = 0; i < placements.Count; i++)
        {
            var along = (i + 1 < positions.Length ? positions[i + 1] : positions[i] + Vector3.UnitZ) - (i > 0 ? positions[i - 1] : positions[i] - Vector3.UnitZ);
            links[i] = Ring(i + 1, positions[i], along with { Y = 0f }, placements[i].Roll, textEffect, chime, marker);
        }

        var course = new SceneObject("Ring Course");
        course.AddBehaviour<SceneObjectEntity>();
        course.AddBehaviour<ParkourPathSerialized>().parkourTorusList = links;

        // Nothing to shoot on a course: the crosshairs would only be in the way of the rings.
        new SceneObject("Course Flight Settings").AddBehaviour<CustomPlaneFlyConfigurationMono>().closeCrossHair = true;
    }

    private static SceneObjectEntity Ring(int number, Vector3 position, Vector3 along, ParkourRotateComp? roll, Template textEffect, Template chime, Template marker)
    {
        var obj = new SceneObject($"Ring {number}");
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.LookRotation(along);
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = roll is { stopRotate: false } ? rollRing.Value : ring.Value;
        renderer.SharedMaterial = material.Value;
        if (roll is { stopRotate: false } turn)
        {
            // An arrow inside the ring shows which way it will roll the plane.
            var sign = new SceneObject("Roll Arrow", obj.Transform);
            sign.Transform.LocalPosition = new Vector3(0f, 5.2f, 0f);
            sign.Transform.LocalRotation = Rotations.Euler(0f, 0f, turn.direction == RotateDirection.Left ? 180f : 0f);
            var arrowRenderer = sign.AddBehaviour<MeshRenderer>();
            arrowRenderer.Mesh = arrow.Value;
            arrowRenderer.SharedMaterial = material.Value;
        }

        var link = obj.AddBehaviour<SceneObjectEntity>();
        obj.AddBehaviour<ParkourTorusSerialized>().component = new ParkourTorusComp
        {
            radius = Radius,
            money = MoneyPerRing,
            textEffect = textEffect,
            soundTemplate = chime,
        };
        if (roll is { } rotate)
        {
            obj.AddBehaviour<ParkourRotateSerialized>().component = rotate;
        }

        // Only the next ring shows its marker; the course keeps the others hidden.
        obj.AddBehaviour<HasCustomIndicatorSerialized>().component = new HasCustomIndicatorComp { indicatorTemplate = marker };
        return link;
    }

    /// <summary>The next ring's marker: a small gold ring with the distance under it, at the border when the ring is out of view.</summary>
    private static Template Marker()
    {
        var template = new Template("Ring Marker");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(44f);
        var icon = root.AddBehaviour<Image>();
        icon.Sprite = Sprite.Circle("Ring Marker", outline: 7f);
        icon.Color = gold;
        icon.RaycastTarget = false;
        var distance = UiLayout.Label(rect, "Distance", "0", 22f, Color.White);
        distance.Font = FontFace.Bold;
        distance.OutlineWidth = UiStyle.TextOutline;
        UiLayout.Anchor(distance.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(90f, 24f));
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<CustomIndicatorSerialized>().component = new CustomIndicatorComp { distanceText = distance, rectTransform = rect };
        return template;
    }

    /// <summary>The amount a ring pays, floating up over the plane.</summary>
    private static Template MoneyText()
    {
        var template = new Template("Ring Money Text");
        var root = template.Root;
        var text = root.AddBehaviour<WorldText>();
        text.Size = 0.6f;
        text.Color = gold;
        text.FontName = "Bold";
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<MergeTextSerialized>().component = new MergeTextComp { text = text };
        return template;
    }

    private static Template Chime()
    {
        var template = new Template("sound_ring");
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = 0.6f };
        var source = root.AddBehaviour<AudioSource>();
        source.Clip = GameSounds.Create(GameSounds.Coin);
        source.Volume = 0.5f;
        root.AddBehaviour<SoundOnEnable>();
        return template;
    }

    // A flat chevron pointing along +X in the ring's plane.
    private static Mesh RollArrow(Color color)
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Cube(new Vector3(1.6f, 0.35f, 0.2f)), Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0.4f, 0.45f, 0f), color);
        b.Append(MeshPrimitives.Cube(new Vector3(1.6f, 0.35f, 0.2f)), Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateTranslation(0.4f, -0.45f, 0f), color);
        return b.ToMesh("Model Roll Arrow");
    }
}
