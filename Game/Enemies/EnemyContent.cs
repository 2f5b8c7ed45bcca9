using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Missions.Levels;
using Korin.EcsBridge;

namespace Game.Enemies;

/// <summary>The enemy templates every mission shares, made once per host, and how a level puts them on its map.</summary>
internal sealed class EnemyContent
{
    private EnemyContent()
    {
        var effects = EnemyEffects.Of(EngineHost.Current);
        Fighter = EnemyTemplates.Fighter(effects);
        Zeppelin = EnemyTemplates.Zeppelin(effects);
        AntiAircraftGun = EnemyTemplates.AntiAircraftGun(effects);
    }

    public Template Fighter { get; }

    public Template Zeppelin { get; }

    public Template AntiAircraftGun { get; }

    public static EnemyContent Of(EngineHost host) => HostFeature.Get(host, static _ => new EnemyContent());

    public static bool IsEnemy(TargetType type) => type is TargetType.Plane or TargetType.Zeppelin or TargetType.AntiAircraft;

    /// <summary>Places a fighter, a zeppelin or a gun of the level's plan on the ground height given.</summary>
    public SceneObject Place(TargetPlacement placement, float groundHeight)
    {
        var position = new Vector3(placement.X, groundHeight + placement.Altitude, placement.Z);
        var heading = Rotations.Euler(0f, placement.Yaw, 0f);
        switch (placement.Type)
        {
            case TargetType.Zeppelin:
                var zeppelin = Zeppelin.Instantiate(position, Quaternion.Identity);
                zeppelin.GetBehaviour<ZeppelinMovementSerialized>()!.component.currentAngle = placement.Yaw;
                return zeppelin;
            case TargetType.AntiAircraft:
                return AntiAircraftGun.Instantiate(position, heading);
            default:
                return Fighter.Instantiate(position, heading);
        }
    }

    /// <summary>
    /// The patrol points of a level with fighters: a ring over the target area, high enough above the hills,
    /// that the fighters fly round between.
    /// </summary>
    public static void PatrolPoints(HeightField field, Vector2 centre, float radius, float altitude)
    {
        var holder = new SceneObject("Patrol Points");
        const int Count = 6;
        var points = new Transform[Count];
        for (var i = 0; i < Count; i++)
        {
            var angle = i * MathF.Tau / Count;
            var x = centre.X + (MathF.Sin(angle) * radius);
            var z = centre.Y + (MathF.Cos(angle) * radius);
            var point = new SceneObject("Patrol Point " + i, holder.Transform).Transform;
            point.Position = new Vector3(x, field.GetHeight(x, z) + altitude, z);
            points[i] = point;
        }

        holder.AddBehaviour<SceneObjectEntity>();
        holder.AddBehaviour<PlanePatrolPointsSerialized>().component = new PlanePatrolPointsComp { patrolPoints = points };
    }
}
