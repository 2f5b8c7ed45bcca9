using System.Numerics;
using Game.Missions.Convoy;
using Game.Missions.RingCourse;

namespace Game.Missions.Common;

/// <summary>The set pieces of the missions that are more than targets on the ground: the ring course and the two convoys.</summary>
internal static class MissionSetpieces
{
    /// <summary>Eight rings weaving over the valley ahead of the spawn; the fourth rolls the plane onto its right wing, the sixth rights it.</summary>
    public static readonly RingCourseContent.RingPlacement[] Rings =
    [
        new(0f, -75f, 34f),
        new(16f, -20f, 36f),
        new(38f, 38f, 40f),
        new(30f, 98f, 38f, new ParkourRotateComp { direction = RotateDirection.Right }),
        new(0f, 150f, 36f),
        new(-34f, 200f, 40f, new ParkourRotateComp { stopRotate = true }),
        new(-28f, 258f, 44f),
        new(0f, 312f, 42f),
    ];

    /// <summary>Trucks under a tank escort on a road up the valley, set upon by enemy planes.</summary>
    public static readonly ConvoyContent.Plan AlliedConvoy = new(
        [new(0f, 0f, 50f), new(12f, 0f, 120f), new(-18f, 0f, 195f), new(14f, 0f, 265f), new(-8f, 0f, 335f), new(4f, 0f, 400f)],
        TravelTime: 75f,
        [ConvoyContent.Unit.Tank, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Tank],
        Allied: true)
    { Attackers = 4 };

    /// <summary>An enemy supply column crossing the valley; it must not reach the far ridge.</summary>
    public static readonly ConvoyContent.Plan EnemyConvoy = new(
        [new(-60f, 0f, 30f), new(-20f, 0f, 90f), new(24f, 0f, 150f), new(40f, 0f, 240f), new(10f, 0f, 330f), new(-30f, 0f, 400f)],
        TravelTime: 95f,
        [ConvoyContent.Unit.Tank, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Truck, ConvoyContent.Unit.Tank],
        Allied: false);

    public static void RingCourseSetpiece(MissionSetting setting) => RingCourseContent.Build(setting, Rings);

    public static void AlliedConvoySetpiece(MissionSetting setting) => ConvoyContent.Build(setting, AlliedConvoy);

    public static void EnemyConvoySetpiece(MissionSetting setting) => ConvoyContent.Build(setting, EnemyConvoy);

    /// <summary>The plane opens the course lined up on the first ring.</summary>
    public static Vector3 FirstRing(EmberWings.Engine.HeightField field) =>
        new(Rings[0].X, field.GetHeight(Rings[0].X, Rings[0].Z) + Rings[0].Height, Rings[0].Z);
}
