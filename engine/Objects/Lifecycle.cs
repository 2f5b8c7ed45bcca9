namespace EmberWings.Engine;

/// <summary>
/// Creation, activation and destruction of the objects of one engine host. Creation steps run in batches
/// (a scene load, a template copy, an activation): objects depth first in hierarchy order, then stably sorted
/// by execution order, so an early behaviour of any object of the batch runs before the default ones.
/// </summary>
internal sealed class Lifecycle(EngineHost host)
{
    private static long sequence;

    private readonly List<PendingDestroy> destroyQueue = [];
    private readonly Stack<List<Behaviour>> behaviourLists = new();
    private readonly Stack<List<SceneObject>> objectLists = new();
    private int deferDepth;

    public static long NextSequence() => Interlocked.Increment(ref sequence);

    /// <summary>While deferred (a scene being built), nothing is created; the build ends with one batch over the scene.</summary>
    public void BeginDeferredCreation() => deferDepth++;

    public void EndDeferredCreation() => deferDepth--;

    public void BehaviourAddedToActiveObject(Behaviour behaviour)
    {
        if (deferDepth > 0)
        {
            return;
        }

        var batch = RentBehaviours();
        batch.Add(behaviour);
        RunCreationBatch(batch);
        Return(batch);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="obj"/> and sends the resulting notifications.</summary>
    public static void RefreshActive(SceneObject obj)
    {
        var parentActive = obj.Transform.Parent?.SceneObject.activeInHierarchy ?? true;
        var now = obj.activeSelf && parentActive;
        if (now == obj.activeInHierarchy)
        {
            return;
        }

        SetHierarchyFlags(obj.Transform, parentActive);
        if (obj.Host is { } host)
        {
            if (now)
            {
                host.Lifecycle.Activated(obj);
            }
            else
            {
                host.Lifecycle.Deactivated(obj);
            }
        }
    }

    /// <summary>Runs the creation steps still due in the subtree, and enables the behaviours already created.</summary>
    public void Activated(SceneObject root)
    {
        if (deferDepth > 0)
        {
            return;
        }

        var enable = RentBehaviours();
        var create = RentBehaviours();
        CollectForActivation(root.Transform, enable, create);
        for (var i = 0; i < enable.Count; i++)
        {
            NotifyEnable(enable[i]);
        }

        RunCreationBatch(create);
        Return(create);
        Return(enable);
    }

    /// <summary>One creation batch over several roots, in their order (a freshly built scene).</summary>
    public void CreateScene(List<SceneObject> roots)
    {
        var enable = RentBehaviours();
        var create = RentBehaviours();
        for (var i = 0; i < roots.Count; i++)
        {
            CollectForActivation(roots[i].Transform, enable, create);
        }

        for (var i = 0; i < enable.Count; i++)
        {
            NotifyEnable(enable[i]);
        }

        RunCreationBatch(create);
        Return(create);
        Return(enable);
    }

    public static void NotifyEnable(Behaviour behaviour)
    {
        if (behaviour.enableNotified || !behaviour.created || !behaviour.enabled || behaviour.destroyed)
        {
            return;
        }

        var owner = behaviour.owner!;
        if (!owner.IsLive || !owner.activeInHierarchy)
        {
            return;
        }

        behaviour.enableNotified = true;
        BehaviourCalls.Invoke(behaviour, StepKind.Enable);
    }

    public static void NotifyDisable(Behaviour behaviour)
    {
        if (!behaviour.enableNotified)
        {
            return;
        }

        behaviour.enableNotified = false;
        BehaviourCalls.Invoke(behaviour, StepKind.Disable);
    }

    public void EnqueueDestroy(SceneObject obj) => destroyQueue.Add(new PendingDestroy(obj, null));

    public void EnqueueDestroy(Behaviour behaviour) => destroyQueue.Add(new PendingDestroy(null, behaviour));

    /// <summary>End-of-frame destruction, in the order asked; destroys asked for meanwhile are done in the same pass.</summary>
    public void ProcessDestroyQueue()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var pending = destroyQueue[i];
            if (pending.Object is { } obj)
            {
                DestroyNow(obj);
            }
            else
            {
                DestroyBehaviourNow(pending.Behaviour!);
            }
        }

        destroyQueue.Clear();
        host.Steps.RemoveDestroyed();
    }

    /// <summary>Destroys an object and its children now: all are marked destroyed first, then notified, parent first.</summary>
    public void DestroyNow(SceneObject root)
    {
        if (root.destroyed)
        {
            return;
        }

        var objects = RentObjects();
        CollectSubtree(root.Transform, objects);
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            obj.destroyed = true;
            for (var j = 0; j < obj.behaviours.Count; j++)
            {
                obj.behaviours[j].destroyed = true;
            }
        }

        host.Steps.MarkDestroyed();
        for (var i = 0; i < objects.Count; i++)
        {
            var behaviours = objects[i].behaviours;
            for (var j = 0; j < behaviours.Count; j++)
            {
                var behaviour = behaviours[j];
                if (behaviour.created)
                {
                    NotifyDisable(behaviour);
                    BehaviourCalls.Invoke(behaviour, StepKind.Destroyed);
                }
            }
        }

        Detach(root);
        Return(objects);
    }

    /// <summary>Objects outside any scene (template parts) go at once: they never ran a step.</summary>
    public static void DestroyDetached(SceneObject root)
    {
        var objects = new List<SceneObject>();
        CollectSubtree(root.Transform, objects);
        foreach (var obj in objects)
        {
            obj.destroyed = true;
            foreach (var behaviour in obj.behaviours)
            {
                behaviour.destroyed = true;
            }
        }

        Detach(root);
    }

    /// <summary>Destroys every root of the scene without the keep flag, then whatever their notifications asked to destroy.</summary>
    public void UnloadScene(Scene scene, List<SceneObject> kept)
    {
        var roots = RentObjects();
        bool destroyedAny;
        do
        {
            // Destroy notifications may make new objects in the dying scene; they go with it, or they would
            // go on running with no scene to hold them.
            roots.Clear();
            roots.AddRange(scene.roots);
            destroyedAny = false;
            for (var i = 0; i < roots.Count; i++)
            {
                if (!roots[i].KeepAcrossSceneLoads && !roots[i].destroyed)
                {
                    DestroyNow(roots[i]);
                    destroyedAny = true;
                }
            }

            ProcessDestroyQueue();
        }
        while (destroyedAny);

        roots.Clear();
        roots.AddRange(scene.roots);
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].destroyed && roots[i].Transform.Parent is null)
            {
                kept.Add(roots[i]);
            }
        }

        Return(roots);
    }

    private void DestroyBehaviourNow(Behaviour behaviour)
    {
        if (behaviour.destroyed)
        {
            return;
        }

        behaviour.destroyed = true;
        host.Steps.MarkDestroyed();
        if (behaviour.created)
        {
            NotifyDisable(behaviour);
            BehaviourCalls.Invoke(behaviour, StepKind.Destroyed);
        }

        behaviour.owner!.behaviours.Remove(behaviour);
    }

    private void RunCreationBatch(List<Behaviour> batch)
    {
        SortByExecutionOrder(batch);
        for (var i = 0; i < batch.Count; i++)
        {
            var behaviour = batch[i];
            var owner = behaviour.owner!;
            // An earlier creation step of the batch may have destroyed or deactivated this one's object.
            if (behaviour.created || behaviour.destroyed || !owner.IsLive || !owner.activeInHierarchy)
            {
                continue;
            }

            behaviour.created = true;
            host.Steps.AddCreated(behaviour);
            BehaviourCalls.Invoke(behaviour, StepKind.Create);
            NotifyEnable(behaviour);
        }
    }

    private static void SortByExecutionOrder(List<Behaviour> batch)
    {
        if (batch.Count < 2)
        {
            return;
        }

        var firstOrder = batch[0].type!.Order;
        var mixed = false;
        for (var i = 1; i < batch.Count && !mixed; i++)
        {
            mixed = batch[i].type!.Order != firstOrder;
        }

        if (!mixed)
        {
            return;
        }

        // Keys of (order, position in batch) are unique, so the unstable array sort gives a stable result.
        var keys = new long[batch.Count];
        var items = batch.ToArray();
        for (var i = 0; i < items.Length; i++)
        {
            keys[i] = ((long)items[i].type!.Order << 32) + i;
        }

        Array.Sort(keys, items);
        batch.Clear();
        batch.AddRange(items);
    }

    private static void CollectForActivation(Transform t, List<Behaviour> enable, List<Behaviour> create)
    {
        var obj = t.SceneObject;
        if (!obj.activeInHierarchy || obj.destroyed)
        {
            return;
        }

        for (var i = 0; i < obj.behaviours.Count; i++)
        {
            var behaviour = obj.behaviours[i];
            if (behaviour.destroyed)
            {
                continue;
            }

            if (!behaviour.created)
            {
                create.Add(behaviour);
            }
            else if (behaviour.enabled && !behaviour.enableNotified)
            {
                enable.Add(behaviour);
            }
        }

        for (var i = 0; i < t.children.Count; i++)
        {
            CollectForActivation(t.children[i], enable, create);
        }
    }

    private void Deactivated(SceneObject root)
    {
        var disable = RentBehaviours();
        CollectEnabled(root.Transform, disable);
        for (var i = 0; i < disable.Count; i++)
        {
            NotifyDisable(disable[i]);
        }

        Return(disable);
    }

    private static void CollectEnabled(Transform t, List<Behaviour> into)
    {
        var behaviours = t.SceneObject.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].enableNotified)
            {
                into.Add(behaviours[i]);
            }
        }

        for (var i = 0; i < t.children.Count; i++)
        {
            CollectEnabled(t.children[i], into);
        }
    }

    internal static void SetHierarchyFlags(Transform t, bool parentActive)
    {
        var obj = t.SceneObject;
        obj.activeInHierarchy = obj.activeSelf && parentActive;
        for (var i = 0; i < t.children.Count; i++)
        {
            SetHierarchyFlags(t.children[i], obj.activeInHierarchy);
        }
    }

    private static void CollectSubtree(Transform t, List<SceneObject> into)
    {
        into.Add(t.SceneObject);
        for (var i = 0; i < t.children.Count; i++)
        {
            CollectSubtree(t.children[i], into);
        }
    }

    private static void Detach(SceneObject root)
    {
        if (root.Transform.Parent is { } parent)
        {
            parent.children.Remove(root.Transform);
        }
        else
        {
            root.scene?.roots.Remove(root);
        }
    }

    // Activation and destruction can nest (a notification activates or destroys something), so scratch lists
    // are lent out and returned rather than shared; steady state allocates none.
    private List<Behaviour> RentBehaviours() => behaviourLists.Count > 0 ? behaviourLists.Pop() : [];

    private void Return(List<Behaviour> list)
    {
        list.Clear();
        behaviourLists.Push(list);
    }

    private List<SceneObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : [];

    private void Return(List<SceneObject> list)
    {
        list.Clear();
        objectLists.Push(list);
    }

    private readonly record struct PendingDestroy(SceneObject? Object, Behaviour? Behaviour);
}
