using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The colliders and bodies of one simulation, its queries and its fixed step. Everything runs on the
/// calling thread; queries and steps allocate nothing once the world's scratch has grown to its size.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Surfaces closer than this count as touching, so a body resting on the ground keeps one contact.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>How much of the inward speed a contact takes off the sliding speed.</summary>
    public const float Friction = 0.4f;

    private readonly List<Collider> colliders = [];
    private readonly List<TerrainCollider> terrains = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly BoundingVolumeTree tree = new();
    private readonly List<Collider> moved = [];
    private Collider[] candidates = new Collider[64];
    private int nextColliderId = 1;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Which layers make contacts and triggers with which in a step.</summary>
    public LayerCollisionMatrix CollisionMatrix { get; } = new();

    public int ColliderCount => colliders.Count + terrains.Count;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void Add(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (collider.World is not null)
        {
            if (ReferenceEquals(collider.World, this))
            {
                return;
            }

            throw new InvalidOperationException("The collider already belongs to another physics world.");
        }

        collider.World = this;
        collider.Id = nextColliderId++;
        if (collider is TerrainCollider terrain)
        {
            collider.Slot = terrains.Count;
            terrains.Add(terrain);
        }
        else
        {
            collider.Slot = colliders.Count;
            colliders.Add(collider);
            tree.Insert(collider);
        }
    }

    /// <summary>Takes a collider out; its open contacts and triggers end in the next step.</summary>
    public void Remove(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (!ReferenceEquals(collider.World, this))
        {
            return;
        }

        if (collider is TerrainCollider terrain)
        {
            SwapRemove(terrains, terrain);
        }
        else
        {
            SwapRemove(colliders, collider);
            tree.Remove(collider);
            if (collider.MoveQueued)
            {
                moved.Remove(collider);
                collider.MoveQueued = false;
            }
        }

        collider.World = null;
        collider.Slot = -1;
    }

    public void Add(Rigidbody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World is not null)
        {
            if (ReferenceEquals(body.World, this))
            {
                return;
            }

            throw new InvalidOperationException("The body already belongs to another physics world.");
        }

        body.World = this;
        body.Slot = bodies.Count;
        bodies.Add(body);
    }

    public void Remove(Rigidbody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!ReferenceEquals(body.World, this))
        {
            return;
        }

        var last = bodies[^1];
        bodies[body.Slot] = last;
        last.Slot = body.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        body.World = null;
        body.Slot = -1;
    }

    /// <summary>Run before every query: the scene adapter brings moved colliders up to date here.</summary>
    internal Action? BeforeQuery { get; set; }

    internal void ColliderMoved(Collider collider)
    {
        if (!collider.MoveQueued && collider is not TerrainCollider)
        {
            collider.MoveQueued = true;
            moved.Add(collider);
        }
    }

    private static void SwapRemove<T>(List<T> list, T item)
        where T : Collider
    {
        var last = list[^1];
        list[item.Slot] = last;
        last.Slot = item.Slot;
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>
    /// Refits the boxes of what moved. A query rebuilds the tree only when it was never built or too many new
    /// colliders wait outside it; the step also rebuilds once removals, additions or refits have piled up.
    /// </summary>
    private void EnsureBroadPhase(bool inStep)
    {
        var n = tree.ItemCount;
        var rebuild = !tree.IsBuilt
            || tree.LooseCount > 32 + (n / 4)
            || (inStep && (tree.LooseCount > 8 || tree.EmptySlots > 8 + (n / 4) || tree.Refits > 64 + (2 * n)));
        if (rebuild)
        {
            tree.Build(colliders);
        }

        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            collider.MoveQueued = false;
            if (!rebuild)
            {
                tree.Update(collider);
            }
        }

        moved.Clear();
    }

    private static bool Passes(Collider collider, int layerMask, TriggerInteraction triggers) =>
        collider.Enabled && Layers.InMask(collider.Layer, layerMask) && !(collider.IsTrigger && triggers == TriggerInteraction.Ignore);
}
