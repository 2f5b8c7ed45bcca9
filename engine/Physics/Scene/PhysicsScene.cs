namespace EmberWings.Engine;

/// <summary>
/// The physics of one engine host: its world, the collider and body behaviours in it, and the step that runs
/// after every fixed step of the behaviours. One world per host rather than per scene, so objects kept across
/// scene loads keep their colliders and contacts; the objects of an unloaded scene leave it as they are
/// destroyed. Once the lists have grown, a step allocates nothing.
/// </summary>
internal sealed class PhysicsScene
{
    private readonly EngineHost host;
    private readonly List<ColliderBehaviour> colliders = [];
    private readonly List<RigidbodyBehaviour> bodies = [];
    private readonly List<ICollisionListener> collisionListeners = [];
    private readonly List<ITriggerListener> triggerListeners = [];
    // The core colliders, not their behaviours: a terrain given a new field (or none) has another core by then.
    private readonly List<Collider> leftSinceStep = [];
    private long syncedStamp = -1;
    private bool bodiesChanged;

    private PhysicsScene(EngineHost host)
    {
        this.host = host;
        host.AddSubsystem(FramePhase.AfterFixedStep, Step);
        World.BeforeQuery = SyncForQuery;
    }

    public PhysicsWorld World { get; } = new();

    public static PhysicsScene Of(EngineHost host) => HostFeature.Get(host, static h => new PhysicsScene(h));

    public void Add(ColliderBehaviour collider)
    {
        collider.Slot = colliders.Count;
        collider.HasSyncedPose = false;
        colliders.Add(collider);
        World.Add(collider.Collider);
        // Placed at once, so queries made before the next step already find it where it stands.
        Sync(collider);
        collider.SyncedStamp = host.ChangeStamp;
    }

    public void Remove(ColliderBehaviour collider)
    {
        SwapRemove(colliders, collider.Slot, static (c, slot) => c.Slot = slot);
        collider.Slot = -1;
        var core = collider.Collider;
        World.Remove(core);
        // The body link stays until the next step has reported the collider's contact ends, so they still
        // reach the body's object; then it goes, or a long-lived body would keep moving every collider it
        // ever carried.
        leftSinceStep.Add(core);
    }

    public void Add(RigidbodyBehaviour body)
    {
        body.Slot = bodies.Count;
        bodies.Add(body);
        var core = body.Body;
        World.Add(core);
        var transform = body.Transform;
        core.SetPose(transform.Position, transform.Rotation);
        if (core.IsKinematic)
        {
            // A body that was away comes back where it is now, not with the speed of the jump there.
            core.IsKinematic = false;
            core.IsKinematic = true;
        }

        body.SyncedPosition = transform.Position;
        body.SyncedRotation = transform.Rotation;
        body.SyncedStamp = host.ChangeStamp;
        bodiesChanged = true;
    }

    public void Remove(RigidbodyBehaviour body)
    {
        SwapRemove(bodies, body.Slot, static (b, slot) => b.Slot = slot);
        body.Slot = -1;
        // Its colliders are handed to the next body up (or made static) by the next sync.
        World.Remove(body.Body);
        bodiesChanged = true;
    }

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        var last = list[^1];
        list[slot] = last;
        setSlot(last, slot);
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Layers outside 0..31 would stop every collider's sync; they count as the default layer.</summary>
    private static int ValidLayer(int layer) => (uint)layer < Layers.Count ? layer : Layers.Default;

    private static RigidbodyBehaviour? FindBody(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<RigidbodyBehaviour>() is { IsInWorld: true } body)
            {
                return body;
            }
        }

        return null;
    }

    private static void Sync(ColliderBehaviour behaviour)
    {
        var core = behaviour.Collider;
        var obj = behaviour.SceneObject;
        core.Layer = ValidLayer(obj.Layer);
        core.AttachedRigidbody = FindBody(obj)?.Body;
        if (core is TerrainCollider)
        {
            return;
        }

        var transform = obj.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.Scale;
        // Only real moves touch the collider: each one makes the broad phase rebuild. A body moves its
        // colliders only as far as their transforms move, so the transform alone tells.
        if (!behaviour.HasSyncedPose || position != behaviour.SyncedPosition || rotation != behaviour.SyncedRotation || scale != behaviour.SyncedScale)
        {
            core.SetPose(position, rotation, scale);
            behaviour.SyncedPosition = position;
            behaviour.SyncedRotation = rotation;
            behaviour.SyncedScale = scale;
            behaviour.HasSyncedPose = true;
        }
    }

    /// <summary>
    /// Brings every body and collider whose transform (or an ancestor's, or its layer) changed since it was last
    /// synced up to date, bodies first so that they carry their colliders before those take their own poses.
    /// Nothing changed: nothing to walk. A body that came or went re-links every collider.
    /// </summary>
    private void SyncChanged(bool all)
    {
        var stamp = host.ChangeStamp;
        all |= bodiesChanged;
        if (!all && stamp == syncedStamp)
        {
            return;
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (all || body.Transform.ChangedSince(body.SyncedStamp))
            {
                SyncBody(body);
                body.SyncedStamp = stamp;
            }
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (all || collider.Transform.ChangedSince(collider.SyncedStamp))
            {
                Sync(collider);
                collider.SyncedStamp = stamp;
            }
        }

        syncedStamp = stamp;
        bodiesChanged = false;
    }

    private void SyncForQuery() => SyncChanged(all: false);

    private void Step()
    {
        SyncChanged(all: true);

        // Colliders that leave during the notifications below have their ends reported by the next step.
        var left = leftSinceStep.Count;
        World.Step(host.Clock.FixedDeltaTime);

        for (var i = 0; i < bodies.Count; i++)
        {
            WriteBack(bodies[i]);
            RecordStepPose(bodies[i]);
        }

        Dispatch();
        for (var i = 0; i < left; i++)
        {
            if (leftSinceStep[i].World is null)
            {
                leftSinceStep[i].AttachedRigidbody = null;
            }
        }

        leftSinceStep.RemoveRange(0, left);
    }

    private static void SyncBody(RigidbodyBehaviour behaviour)
    {
        var core = behaviour.Body;
        var transform = behaviour.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        // Kinematic bodies follow their transform; a dynamic one only when game code moved it since the last step.
        if (position != behaviour.SyncedPosition || rotation != behaviour.SyncedRotation)
        {
            core.SetPose(position, rotation);
            behaviour.SyncedPosition = position;
            behaviour.SyncedRotation = rotation;
            // A dynamic body put somewhere by game code jumped there: it is not drawn sliding across.
            behaviour.PlacedSinceStep |= !core.IsKinematic;
        }
    }

    private static void RecordStepPose(RigidbodyBehaviour behaviour)
    {
        if (behaviour.Interpolation == RigidbodyInterpolation.None)
        {
            behaviour.HasStepPose = false;
            return;
        }

        var transform = behaviour.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var fresh = !behaviour.HasStepPose || behaviour.PlacedSinceStep;
        behaviour.PreviousStepPosition = fresh ? position : behaviour.StepPosition;
        behaviour.PreviousStepRotation = fresh ? rotation : behaviour.StepRotation;
        behaviour.StepPosition = position;
        behaviour.StepRotation = rotation;
        behaviour.HasStepPose = true;
        behaviour.PlacedSinceStep = false;
    }

    private static void WriteBack(RigidbodyBehaviour behaviour)
    {
        var core = behaviour.Body;
        if (core.IsKinematic)
        {
            return;
        }

        var transform = behaviour.Transform;
        transform.SetPositionAndRotation(core.Position, core.Rotation);
        // Read back what the transform made of it (a parent's pose rounds it), so the next sync sees no move.
        behaviour.SyncedPosition = transform.Position;
        behaviour.SyncedRotation = transform.Rotation;
    }

    private void Dispatch()
    {
        var events = World.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var contact = e.Contact;
            if (e.IsTrigger)
            {
                DeliverTrigger(e.Kind, e.A, e.B);
                DeliverTrigger(e.Kind, e.B, e.A);
            }
            else
            {
                DeliverCollision(e.Kind, e.A, new Collision(e.B, contact.Point, contact.Normal, contact.RelativeVelocity));
                DeliverCollision(e.Kind, e.B, new Collision(e.A, contact.Point, -contact.Normal, -contact.RelativeVelocity));
            }
        }
    }

    private void DeliverCollision(PhysicsEventKind kind, Collider self, Collision collision)
    {
        if (self.Owner is not SceneObject obj)
        {
            return;
        }

        DeliverCollision(kind, obj, collision);
        if (BodyObject(self) is { } bodyObject && bodyObject != obj)
        {
            DeliverCollision(kind, bodyObject, collision);
        }
    }

    private void DeliverCollision(PhysicsEventKind kind, SceneObject obj, Collision collision)
    {
        obj.GetBehaviours(collisionListeners);
        for (var i = 0; i < collisionListeners.Count; i++)
        {
            var listener = collisionListeners[i];
            if (!((Behaviour)listener).IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.ContactBegin: listener.OnCollisionEnter(collision); break;
                    case PhysicsEventKind.ContactStay: listener.OnCollisionStay(collision); break;
                    default: listener.OnCollisionExit(collision); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{kind} notification of {listener}");
            }
        }

        collisionListeners.Clear();
    }

    private void DeliverTrigger(PhysicsEventKind kind, Collider self, Collider other)
    {
        if (self.Owner is not SceneObject obj)
        {
            return;
        }

        DeliverTrigger(kind, obj, other);
        if (BodyObject(self) is { } bodyObject && bodyObject != obj)
        {
            DeliverTrigger(kind, bodyObject, other);
        }
    }

    private void DeliverTrigger(PhysicsEventKind kind, SceneObject obj, Collider other)
    {
        obj.GetBehaviours(triggerListeners);
        for (var i = 0; i < triggerListeners.Count; i++)
        {
            var listener = triggerListeners[i];
            if (!((Behaviour)listener).IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: listener.OnTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay: listener.OnTriggerStay(other); break;
                    default: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{kind} notification of {listener}");
            }
        }

        triggerListeners.Clear();
    }

    private static SceneObject? BodyObject(Collider collider) => collider.AttachedRigidbody?.Owner as SceneObject;
}
