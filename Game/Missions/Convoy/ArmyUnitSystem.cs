using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Missions.Convoy;

/// <summary>
/// Drives a convoy: the head runs along its route by time and lays a trail of ground points, every unit steers
/// toward its trail point (offset to its side) and sits on the ground, and the head follows the units' centre.
/// Reaching the end of the route books the convoy's share of the outcome.
/// </summary>
public sealed class ArmyUnitSystem : SystemBase
{
    public const float distanceBetweenPoints = 10f;

    /// <summary>Every ground cast goes straight down from this height.</summary>
    public const float GroundCastHeight = 2000f;

    public const float GroundCastLength = 5000f;

    /// <summary>How many units track each trail index, in the order the indices were first claimed; gap closing keeps it.</summary>
    public readonly OrderedDictionary<int, int> followerIndexCount = [];

    private readonly int defaultLayer = 1 << LayerC.DefaultLayer;
    private readonly Filter.IteratorWithEntity<TransformComp, ArmyWalkerComp> buildTrail;
    private readonly Filter.Iterator<TransformComp, ArmyFollowerComp> measureLength;
    private readonly Filter.Iterator<TransformComp, UnitContainerComp> findContainer;
    private readonly Filter.Iterator<TransformComp, ArmyFollowerComp> claimPoint;
    private readonly Filter.Iterator<ArmyWalkerComp> stepWalker;
    private readonly Filter.Iterator<TransformComp, ArmyFollowerComp> stepUnit;
    private readonly Filter.Iterator<TransformComp, ArmyWalkerComp> placeWalker;
    private readonly List<Entity> brokenWalkers = [];

    private Vector3 walkerPosition;
    private float longestDistance;
    private Transform? container;
    private List<Vector3>? trail;
    private bool reached;
    private float speed;
    private float steeringSpeed;
    private float dt;
    private Vector3 centre;
    private int units;
    private LevelState? levelState;
    private TemplateReferences? templates;

    public ArmyUnitSystem()
    {
        buildTrail = BuildTrail;
        measureLength = MeasureLength;
        findContainer = FindContainer;
        claimPoint = ClaimPoint;
        stepWalker = StepWalker;
        stepUnit = StepUnit;
        placeWalker = PlaceWalker;
    }

    /// <summary>The ground under (x, z): where a straight-down ray from high above meets the terrain.</summary>
    public bool Ground(float x, float z, out Vector3 point)
    {
        if (Physics.Raycast(new Vector3(x, GroundCastHeight, z), -Vector3.UnitY, out var hit, GroundCastLength, defaultLayer))
        {
            point = hit.Point;
            return true;
        }

        point = default;
        return false;
    }

    public void OnStart()
    {
        followerIndexCount.Clear();
        trail = null;
        reached = false;
        Q().For(buildTrail);

        // A trail of fewer than two points gives the units nothing to follow; that walker stands still.
        foreach (var walker in brokenWalkers)
        {
            walker.RemoveComponent<ArmyWalkerComp>();
        }

        brokenWalkers.Clear();
        container = null;
        Q().For(findContainer);
        if (trail is not null)
        {
            Q().For(claimPoint);
        }

        OnUpdate();
    }

    public void OnUpdate()
    {
        levelState = GetInjection<LevelState>();
        templates = GetInjection<TemplateReferences>();
        dt = Time.DeltaTime;
        Q().For(stepWalker);
        if (reached || trail is null)
        {
            return;
        }

        centre = Vector3.Zero;
        units = 0;
        Q().For(stepUnit);
        if (units == 0)
        {
            return;
        }

        centre /= units;
        Q().For(placeWalker);
    }

    private void BuildTrail(Entity entity, ref TransformComp transform, ref ArmyWalkerComp walker)
    {
        walkerPosition = transform.transform.Position;
        var forward = transform.transform.Forward;
        longestDistance = 0f;
        Q().For(measureLength);
        walker.convoyLength = longestDistance + 50f;
        var points = new List<Vector3>();
        var casts = (int)MathF.Ceiling(walker.convoyLength / distanceBetweenPoints);
        var offset = 0f;
        for (var i = 0; i < casts; i++)
        {
            // A miss leaves the offset where it is, so the next cast tries the same spot again.
            if (Ground(walkerPosition.X - (forward.X * offset), walkerPosition.Z - (forward.Z * offset), out var point))
            {
                points.Add(point);
                offset += distanceBetweenPoints;
            }
        }

        walker.points = points;
        if (points.Count < 2)
        {
            Log.Error($"[ArmyUnitSystem] The convoy head \"{transform.transform.SceneObject.Name}\" found only {points.Count} ground points behind it; it needs ground on \"Default\" under its start. The convoy stays where it is.");
            brokenWalkers.Add(entity);
            return;
        }

        trail = points;
    }

    private void MeasureLength(ref TransformComp transform, ref ArmyFollowerComp follower) =>
        longestDistance = MathF.Max(longestDistance, Vector3.Distance(walkerPosition, transform.transform.Position));

    private void FindContainer(ref TransformComp transform, ref UnitContainerComp unitContainer) => container = transform.transform;

    private void ClaimPoint(ref TransformComp transformComp, ref ArmyFollowerComp follower)
    {
        var transform = transformComp.transform;
        var position = transform.Position;
        follower.velocity = transform.Forward;

        var points = trail!;
        var nearest = 0;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            // Strictly nearer only: of equally near points the first wins.
            var d = Vector3.Distance(position, points[i]);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = i;
            }
        }

        follower.followerIndex = nearest;
        followerIndexCount[nearest] = followerIndexCount.GetValueOrDefault(nearest) + 1;
        follower.targetLocalDistance = nearestDistance;
        var right = container?.Right ?? Vector3.UnitX;
        follower.sign = Vector3.Dot(Vectors.Normalize(position - points[nearest]), right) >= 0f ? 1f : -1f;
    }

    private void StepWalker(ref ArmyWalkerComp walker)
    {
        walker.timer.Update(dt);
        var t = walker.timer.NormalizedTime;
        speed = walker.speed;
        steeringSpeed = walker.steeringSpeed;

        if (walker.timer.Done && !walker.isReached)
        {
            walker.isReached = true;
            BookArrival();
        }

        var points = walker.points;
        if (points is null || points.Count < 2)
        {
            return;
        }

        if (walker.splineContainer is { } path)
        {
            // The route's own rotation and scale are not applied: it is authored as offsets from its object.
            var head = path.Transform.Position + path.EvaluateLocalPosition(t);
            if (Ground(head.X, head.Z, out var ground))
            {
                points[0] = ground;
            }
        }

        var gap = Vector3.Distance(points[0], points[1]);
        while (gap > distanceBetweenPoints)
        {
            var u = Vectors.Normalize(points[0] - points[1]);
            if (!Ground(points[1].X + (distanceBetweenPoints * u.X), points[1].Z + (distanceBetweenPoints * u.Z), out var next))
            {
                break;
            }

            // The trail keeps its length: a new point behind the head, the oldest one dropped.
            points.Insert(1, next);
            points.RemoveAt(points.Count - 1);
            gap -= distanceBetweenPoints;
        }

        trail = points;
        reached = walker.isReached;
    }

    private void BookArrival()
    {
        if (levelState is null)
        {
            return;
        }

        var objectives = levelState.levelObjectiveProgresses;
        if (objectives.TryGetValue(TargetType.DefendArmy, out var defend))
        {
            defend.progressCount++;
        }

        var destroy = objectives.TryGetValue(TargetType.DestroyArmy, out var destroyProgress);
        if (destroy)
        {
            destroyProgress!.criticalFail = true;
        }

        levelState.updateObjectiveTrigger = true;
        world.CreateEntity(new BeforeLevelEndComp
        {
            messageTemplate = destroy ? templates?.armyReachPopup_Fail : templates?.armyReachPopup_Complete,
            messageEntity = Entity.Null,
            spawn = false,
        });
    }

    private void StepUnit(ref TransformComp transformComp, ref ArmyFollowerComp follower)
    {
        var transform = transformComp.transform;
        var points = trail!;
        var q = points[Math.Clamp(follower.followerIndex, 0, points.Count - 1)];
        var side = Rotate(follower.targetLocalRotation, transform.Right);
        var target = q + (side * (follower.sign * follower.targetLocalDistance));

        var position = transform.Position;
        var previous = follower.oldPos;
        follower.oldPos = position;
        follower.velocity += (((target - position) * speed) - follower.velocity) * steeringSpeed * dt;
        var next = position + (follower.velocity * dt);
        centre += next;
        units++;

        if (!Ground(next.X, next.Z, out var ground))
        {
            return;
        }

        var placed = new Vector3(next.X, ground.Y, next.Z);
        transform.Position = placed;
        var moved = placed - previous;
        if (moved.LengthSquared() >= 1e-10f)
        {
            transform.Rotation = Rotations.Slerp(transform.Rotation, Rotations.LookRotation(moved, Vector3.UnitY), FloatMath.LerpT(dt, 10f));
        }
    }

    private void PlaceWalker(ref TransformComp transform, ref ArmyWalkerComp walker) => transform.transform.Position = centre;

    /// <summary>Rotates by the expansion v + 2w(q x v) + 2 q x (q x v), which leaves v unchanged for the all-zero record.</summary>
    internal static Vector3 Rotate(Quaternion q, Vector3 v)
    {
        var axis = new Vector3(q.X, q.Y, q.Z);
        var t = Vector3.Cross(axis, v);
        return v + (2f * q.W * t) + (2f * Vector3.Cross(axis, t));
    }
}
