/*
 * Steers patrolling planes by writing a nearby targetPos on the way to each plane's current patrol
 * point. OnStart has to run first, since it fills the shared patrolPoints array that the indices
 * in EnemyPlanePatrolComp refer to. Each frame OnUpdate moves the point groups onto their follow
 * targets before it steers the planes, so the planes read positions already brought up to date.
 * GetRandomPatrolPoint serves both the first pick and later ones through one shared buffer,
 * overwritten by each pick.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.Fighter;

/// <summary>
/// Sends patrolling planes from patrol point to patrol point, never the same one twice in a row, in steps of at
/// most 20 units that keep clear of the ground below.
/// </summary>
public sealed class EnemyPlanePatrolSystem : SystemBase
{
    public const float StepLength = 20f;
    public const float GroundClearance = 30f;
    /// <summary>
    /// Larger than StepLength, so a plane closing in gets its next point before its steps would end
    /// on the old one.
    /// </summary>
    public const float ReachedDistance = 25f;

    public PatrolPoint[] patrolPoints = [];
    public readonly List<int> patrolPointIdxPickBuffer;
    /// <summary>
    /// The index left out of the next plane's first pick. It cycles, so with 3 points successive
    /// planes leave out 0, 1, 2, then 0 again.
    /// </summary>
    public int initialPatrolPointIdxCounter;

    private readonly Filter.Iterator<PlanePatrolPointsComp> collect;
    private readonly Filter.Iterator<TransformComp, PlanePatrolPointsComp> follow;
    private readonly Filter.Iterator<TransformComp, EnemyPlanePatrolComp, EnemyPlaneFlyComp> fly;
    private readonly int groundMask = 1 << LayerC.DefaultLayer;
    private Camera? camera;

    public EnemyPlanePatrolSystem()
    {
        patrolPointIdxPickBuffer = new List<int>(16);
        collect = Collect;
        follow = Follow;
        fly = Fly;
    }

    public void OnStart()
    {
        Q().For(collect);
        // An entity with both components counts twice, which is harmless because the sum is only
        // compared with zero.
        var planes = Q().Include<EnemyPlanePatrolComp>().NumberOfEntities() + Q().Include<EnemyPlaneAIComp>().NumberOfEntities();
        if (planes > 0 && patrolPoints.Length < 2)
        {
            // One point is flown to and circled; none leaves the planes flying straight on. Both are authoring slips.
            Log.Error($"[EnemyPlanePatrolSystem] The scene has {patrolPoints.Length} patrol points; patrolling planes need at least 2");
        }
    }

    public void OnUpdate()
    {
        camera = Camera.Main;
        Q().For(follow);
        Q().For(fly);
    }

    /// <summary>A random point other than <paramref name="excludedPointIdx"/>; the only point when there is one, -1 when there is none.</summary>
    public int GetRandomPatrolPoint(int excludedPointIdx)
    {
        if (patrolPoints.Length <= 1)
        {
            return patrolPoints.Length - 1;
        }

        patrolPointIdxPickBuffer.Clear();
        for (var i = 0; i < patrolPoints.Length; i++)
        {
            if (i != excludedPointIdx)
            {
                patrolPointIdxPickBuffer.Add(i);
            }
        }

        return patrolPointIdxPickBuffer.KorGetRandom();
    }

    private void Collect(ref PlanePatrolPointsComp points)
    {
        var transforms = points.patrolPoints ?? [];
        patrolPoints = new PatrolPoint[transforms.Length];
        for (var i = 0; i < transforms.Length; i++)
        {
            patrolPoints[i] = new PatrolPoint { point = transforms[i] };
            if (points.followTarget is { } target && transforms[i] is { } point)
            {
                // Turns the point's world position into an offset in the target's space; Follow
                // later puts this entity at the target, so a point parented to it keeps that
                // offset.
                point.LocalPosition = target.InverseTransformPoint(point.Position);
            }
        }
    }

    private static void Follow(ref TransformComp transform, ref PlanePatrolPointsComp points)
    {
        // Copies position but not rotation, so the points do not turn with the target; once it is
        // gone they stay where they are.
        if (points.followTarget is { Exists: true } target)
        {
            transform.transform.Position = target.Position;
        }
    }

    private void Fly(ref TransformComp transformComp, ref EnemyPlanePatrolComp patrol, ref EnemyPlaneFlyComp flyComp)
    {
        var transform = transformComp.transform;
        var p = transform.Position;
        if (!patrol.patrolPointAssigned)
        {
            patrol.patrolPointAssigned = true;
            patrol.patrolPointIdx = GetRandomPatrolPoint(initialPatrolPointIdxCounter);
            initialPatrolPointIdxCounter = patrolPoints.Length == 0 ? 0 : (initialPatrolPointIdxCounter + 1) % patrolPoints.Length;
        }

        // As a uint, -1 becomes a huge number, so one comparison rejects both the no-point index
        // and one past the end.
        if ((uint)patrol.patrolPointIdx >= (uint)patrolPoints.Length || patrolPoints[patrol.patrolPointIdx].point is not { Exists: true } pointTransform)
        {
            // No point to go to: fly straight on.
            flyComp.targetPos = p + (transform.Forward * StepLength);
            flyComp.speedMultiplier = 1f;
            return;
        }

        var q = pointTransform.Position;
        var toPoint = q - p;
        var length = toPoint.Length();
        // At 50 units away the offset is scaled by 0.4 to a 20 unit step; a zero length takes the
        // first branch and is never divided by.
        var t = length <= StepLength ? q : p + (toPoint / length * StepLength);
        // The ray starts 100 above the step and reaches 30 below it, matching GroundClearance, so
        // change both together. Ground at height 10 lifts a step at 25 to 40.
        if (Physics.Raycast(t + (Vector3.UnitY * 100f), -Vector3.UnitY, out var hit, 130f, groundMask))
        {
            t.Y = MathF.Max(t.Y, hit.Point.Y + GroundClearance);
        }

        flyComp.targetPos = t;
        flyComp.speedMultiplier = camera is not null && camera.KorCanSeePoint(p) ? 1f : 0.25f;
        if (length <= ReachedDistance)
        {
            // Steers the plane from the next frame on, as targetPos above still leads to the old
            // point.
            patrol.patrolPointIdx = GetRandomPatrolPoint(patrol.patrolPointIdx);
        }
    }

    public struct PatrolPoint
    {
        public Transform? point;
    }
}
