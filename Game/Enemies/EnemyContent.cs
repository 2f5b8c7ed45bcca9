using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Enemies.GroundTarget;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Missions.Levels;
using Korin.EcsBridge;

namespace Game.Enemies;

/// <summary>The enemy templates every mission shares, one per kind, made once per host, and how a level puts its enemies on its map.</summary>
internal sealed class EnemyContent
{
    private readonly EnemyEffects effects;
    private readonly Dictionary<EnemyKind, Template> templates = [];

    private EnemyContent()
    {
        effects = EnemyEffects.Of(EngineHost.Current);

        // The kinds most missions meet are made up front; a variant is made when a level first places it.
        _ = TemplateOf(EnemyKinds.Fighter);
        _ = TemplateOf(EnemyKinds.Zeppelin);
        _ = TemplateOf(EnemyKinds.FlakGun);
    }

    public static EnemyContent Of(EngineHost host) => HostFeature.Get(host, static _ => new EnemyContent());

    public static bool IsEnemy(TargetType type) => type is TargetType.Plane or TargetType.Zeppelin or TargetType.AntiAircraft;

    /// <summary>The template of a fighter, zeppelin or gun kind, shared by every placement of that kind.</summary>
    public Template TemplateOf(EnemyKind kind)
    {
        if (!templates.TryGetValue(kind, out var template))
        {
            template = EnemyTemplates.Build(kind, effects);
            templates.Add(kind, template);
        }

        return template;
    }

    /// <summary>Places one enemy of the level's plan, of its kind, on the ground height given.</summary>
    public SceneObject Place(TargetPlacement placement, float groundHeight)
    {
        if (!IsEnemy(placement.Type))
        {
            return GroundTargets.Place(placement, groundHeight);
        }

        var position = new Vector3(placement.X, groundHeight + placement.Altitude, placement.Z);
        var template = TemplateOf(placement.Kind);
        if (placement.Type != TargetType.Zeppelin)
        {
            return template.Instantiate(position, Rotations.Euler(0f, placement.Yaw, 0f));
        }

        var zeppelin = template.Instantiate(position, Quaternion.Identity);
        zeppelin.GetBehaviour<ZeppelinMovementSerialized>()!.component.currentAngle = placement.Yaw;
        return zeppelin;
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
