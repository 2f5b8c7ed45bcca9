using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The physics world of the engine host of this thread and its queries. Colliders and bodies join it through
/// their behaviours; it steps after every fixed step of the behaviours. Queries see the colliders where their
/// objects stand at the moment of the query (moved, spawned or given another layer this frame included), take
/// a layer mask (default: everything but "Ignore Raycast") and allocate nothing. A ray does not report a
/// collider that contains its origin; a sphere cast reports it at distance 0 (see <see cref="PhysicsWorld"/>).
/// </summary>
public static class Physics
{
    public static PhysicsWorld World => PhysicsScene.Of(EngineHost.Current).World;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere moving from <paramref name="origin"/> along the direction touches.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.SphereCast(ray, radius, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider the moving sphere touches, in no particular order, into the caller's buffer; returns how many were written.</summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.SphereCastAll(origin, radius, direction, results, maxDistance, layerMask, triggers);

    public static int SphereCastAll(Ray ray, float radius, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.SphereCastAll(ray, radius, results, maxDistance, layerMask, triggers);

    /// <summary>Colliders touching the sphere, into the caller's buffer (the first that fit); returns how many were written.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.OverlapSphere(center, radius, results, layerMask, triggers);

    /// <summary>Colliders touching the capsule around the segment point0..point1, into the caller's buffer; returns how many were written.</summary>
    public static int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.OverlapCapsule(point0, point1, radius, results, layerMask, triggers);

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Include) =>
        World.CheckSphere(center, radius, layerMask, triggers);
}
