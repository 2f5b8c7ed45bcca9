using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Puts a collider of the physics world on a scene object. While the behaviour is enabled on an active object
/// the collider is in the world of the object's host; before every physics step it takes the object's world
/// pose and layer, and joins the nearest body on the object or its ancestors. The core collider's owner is the
/// scene object, so a hit or a contact leads back to it.
/// </summary>
public abstract class ColliderBehaviour : Behaviour
{
    private bool isTrigger;

    [NonSerialized]
    private PhysicsScene? scene;

    // Only the engine's shapes derive from this: the world has no other shapes to offer.
    private protected ColliderBehaviour()
    {
    }

    /// <summary>The collider as the physics world knows it; queries and notifications hand these out.</summary>
    public abstract Collider Collider { get; }

    /// <summary>A trigger reports enter, stay and exit instead of contacts, and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Core is { } core)
            {
                core.IsTrigger = value;
            }
        }
    }

    /// <summary>True while the collider takes part in the physics step and in queries.</summary>
    public bool IsInWorld => scene is not null;

    /// <summary>The core collider if it was made already.</summary>
    private protected abstract Collider? Core { get; }

    /// <summary>False while the shape lacks what it needs to be simulated.</summary>
    private protected virtual bool HasShape => true;

    internal int Slot { get; set; } = -1;

    /// <summary>The transform pose last given to the core collider; unchanged transforms leave the broad phase alone.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal Vector3 SyncedScale { get; set; }

    internal bool HasSyncedPose { get; set; }

    /// <summary>Whether the next physics sync already lists it.</summary>
    internal bool SyncPending { get; set; }

    protected sealed override void OnEnabled() => Join();

    protected sealed override void OnDisabled() => Leave();

    protected sealed override void OnDestroyed() => Leave();

    private protected T Configure<T>(T core)
        where T : Collider
    {
        core.Owner = owner;
        core.IsTrigger = isTrigger;
        return core;
    }

    private protected void Join()
    {
        if (scene is null && HasShape && IsActiveAndEnabled)
        {
            scene = PhysicsScene.Of(SceneObject.Host!);
            scene.Add(this);
        }
    }

    private protected void Leave()
    {
        if (scene is not null)
        {
            scene.Remove(this);
            scene = null;
        }
    }
}
