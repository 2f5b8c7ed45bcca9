using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Queries. Each takes a layer mask (default: everything but "Ignore Raycast") and reports triggers unless
/// told to ignore them, and sees the colliders where their objects stand now (the scene adapter syncs what
/// moved before each query). Where a cast starts matters: a ray (a cast of radius 0) does not report a
/// collider that contains its origin, so a ray from inside a box, or from under the terrain, passes out of
/// it unseen; a sphere cast that starts overlapping a collider reports it at distance 0, at the cast origin,
/// with the reversed direction as normal.
/// </summary>
public sealed partial class PhysicsWorld
{
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        SphereCast(ray.Origin, 0f, ray.Direction, out hit, maxDistance, layerMask, triggers);

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere moving from <paramref name="origin"/> along the direction touches.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        hit = default;
        if (!PrepareCast(origin, radius, ref direction, maxDistance, out var count))
        {
            return false;
        }

        var found = false;
        var best = float.MaxValue;
        for (var i = 0; i < count + terrains.Count; i++)
        {
            var collider = i < count ? candidates[i] : terrains[i - count];
            if (Passes(collider, layerMask, triggers)
                && CastOne(collider, origin, radius, direction, maxDistance, out var candidate)
                && candidate.Distance < best)
            {
                best = candidate.Distance;
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    public int SphereCastAll(Ray ray, float radius, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        SphereCastAll(ray.Origin, radius, ray.Direction, results, maxDistance, layerMask, triggers);

    /// <summary>Every collider the moving sphere touches, in no particular order, into the caller's buffer; returns how many were written.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        if (results.Length == 0 || !PrepareCast(origin, radius, ref direction, maxDistance, out var count))
        {
            return 0;
        }

        var written = 0;
        for (var i = 0; i < count + terrains.Count && written < results.Length; i++)
        {
            var collider = i < count ? candidates[i] : terrains[i - count];
            if (Passes(collider, layerMask, triggers) && CastOne(collider, origin, radius, direction, maxDistance, out var candidate))
            {
                results[written++] = candidate;
            }
        }

        return written;
    }

    /// <summary>Colliders touching the sphere, into the caller's buffer (the first that fit); returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        return Overlap(WorldShape.Sphere(center, radius), results, layerMask, triggers);
    }

    /// <summary>Colliders touching the capsule around the segment point0..point1, into the caller's buffer; returns how many were written.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        return Overlap(WorldShape.Capsule(point0, point1, radius), results, layerMask, triggers);
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        return Overlap(WorldShape.Sphere(center, radius), Span<Collider>.Empty, layerMask, triggers, stopAtFirst: true) > 0;
    }

    private bool PrepareCast(Vector3 origin, float radius, ref Vector3 direction, float maxDistance, out int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        count = 0;
        var length = direction.Length();
        if (!(length > 1e-5f) || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        direction /= length;
        BeforeQuery?.Invoke();
        EnsureBroadPhase(inStep: false);
        // An endless cast is clipped to a long finite one so the broad-phase slab test stays finite.
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e9f;
        count = tree.Ray(origin, direction, reach, radius, ref candidates);
        return true;
    }

    private static bool CastOne(Collider collider, Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        ref readonly var shape = ref collider.Shape;
        if (ShapeCast.StartsInside(shape, origin, radius))
        {
            // A ray from inside would only ever report distance 0; it looks out of the collider instead.
            if (radius == 0f)
            {
                hit = default;
                return false;
            }

            hit = new RaycastHit(collider, origin, -direction, 0f);
            return true;
        }

        if (ShapeCast.Cast(shape, origin, direction, radius, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(collider, origin + (direction * distance) - (normal * radius), normal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    private int Overlap(in WorldShape query, Span<Collider> results, int layerMask, TriggerInteraction triggers, bool stopAtFirst = false)
    {
        if (results.Length == 0 && !stopAtFirst)
        {
            return 0;
        }

        BeforeQuery?.Invoke();
        EnsureBroadPhase(inStep: false);
        var count = tree.Overlap(query.Bounds(), ref candidates);
        var written = 0;
        for (var i = 0; i < count + terrains.Count; i++)
        {
            var collider = i < count ? candidates[i] : terrains[i - count];
            if (!Passes(collider, layerMask, triggers) || !ShapeMath.Overlaps(query, collider.Shape))
            {
                continue;
            }

            if (stopAtFirst)
            {
                return 1;
            }

            results[written++] = collider;
            if (written == results.Length)
            {
                break;
            }
        }

        return written;
    }
}
