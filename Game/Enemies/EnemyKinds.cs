using EmberWings.Engine;
using Game.Missions.Common;

namespace Game.Enemies;

/// <summary>
/// Every enemy a level can place, with its balance. A variant is one of these with some numbers changed, e.g.
/// <c>Fighter with { Label = "Ace", Health = 140 }</c>, as another field here; levels place it by name, and the
/// enemy content test builds every field of this table.
/// </summary>
public static class EnemyKinds
{
    public static readonly Color Green = Color.FromBytes(70, 84, 70);
    public static readonly Color Navy = Color.FromBytes(46, 56, 82);
    public static readonly Color Red = Color.FromBytes(196, 46, 38);

    /// <summary>Patrols, attacks by radar or when picked, and fires two-gun volleys with lead.</summary>
    public static readonly EnemyKind Fighter = new(TargetType.Plane, "Raider")
    {
        Health = 80,
        Money = 25,
        Speed = 24f,
        TurnRate = 100f,
        Radar = 150f,
        Damage = 40,
        Guns = new(BulletSpeed: 150f, Interval: 0.22f, Range: 300f, Angle: 20f),
        Attacks = new(ShotsMin: 4, ShotsMax: 8, VolleysMin: 2, VolleysMax: 4, RestSeconds: 4f),
        Paint = Green,
        Markings = Red,
    };

    /// <summary>Circles its post; takes long to bring down and pays well.</summary>
    public static readonly EnemyKind Zeppelin = new(TargetType.Zeppelin, "Airship")
    {
        Health = 900,
        Money = 60,
        Speed = 7f,
        CircleRadius = 70f,
        Paint = Color.FromBytes(92, 100, 108),
        Markings = Red,
    };

    /// <summary>Turns after the nearest plane in range and fires bursts with lead, then reloads.</summary>
    public static readonly EnemyKind FlakGun = new(TargetType.AntiAircraft, "Flak Gun")
    {
        Health = 150,
        Money = 35,
        TurnRate = 100f,
        Radar = 230f,
        Damage = 20,
        Guns = new(BulletSpeed: 140f, Interval: 0.3f, Burst: 6, Reload: 2.5f),
        Paint = Green,
        Markings = Red,
    };

    public static readonly EnemyKind Camp = new(TargetType.MilitaryCamp, "Army Camp") { Health = 300, Money = 30 };

    public static readonly EnemyKind RadarDish = new(TargetType.SatelliteDish, "Radar Dish") { Health = 240, Money = 40 };

    public static readonly EnemyKind Warship = new(TargetType.Warship, "Warship") { Health = 520, Money = 70 };
}
