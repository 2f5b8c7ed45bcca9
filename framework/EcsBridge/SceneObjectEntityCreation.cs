using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// Binds scene objects to entities: the placed objects of a scene, copies of templates, pooled copies and
/// single objects on demand. Main thread only.
/// </summary>
public static partial class SceneObjectEntityCreation
{
    /// <summary>Binds every registered object; scene controllers call it at their start-up step.</summary>
    public static int BindNewSceneObjectsToEntities(World world) => BindNewSceneObjectsToEntities(world, 0, null, destroySerializedComponents: true);

    /// <summary>Binds the registered objects from <paramref name="startIdx"/> on; the first one's entity, or <see cref="Entity.Null"/>.</summary>
    public static Entity BindNewSceneObjectsToEntities(World world, int startIdx, bool destroySerializedComponents)
    {
        // The result slot of the single-entity calls, kept by the host (see there).
        var t = BridgeState.Of(EngineHost.Current).SingleResult;
        t[0] = Entity.Null;
        var bound = BindNewSceneObjectsToEntities(world, startIdx, t, destroySerializedComponents);
        return bound > 0 ? t[0] : Entity.Null;
    }

    /// <summary>
    /// Binds the registered objects from <paramref name="startIdx"/> on, in registration order, copies the first
    /// of their entities into <paramref name="buffer"/> and returns how many were bound. Never deferred, also
    /// while a filter iterates: the new rows lie beyond what the running walk visits.
    /// </summary>
    public static int BindNewSceneObjectsToEntities(World world, int startIdx, Entity[]? buffer, bool destroySerializedComponents)
    {
        ArgumentNullException.ThrowIfNull(world);
        var scratch = BindingScratch.Rent();
        try
        {
            // The batch leaves the registry before any object is set up, so whatever registers meanwhile
            // (a nested copy, an object spawned by an initializer) is left to its own binding.
            var batch = scratch.batch;
            SceneObjectEntity.TakeRegistered(startIdx, batch);

            // Every entity first, so references between objects of one copy resolve while values are written.
            for (var i = 0; i < batch.Count; i++)
            {
                batch[i].entity = world.CreateEntity();
            }

            for (var i = 0; i < batch.Count; i++)
            {
                var view = batch[i];
                Setup(scratch, world, view.entity, view, destroySerializedComponents);
            }

            if (buffer is not null)
            {
                var n = Math.Min(buffer.Length, batch.Count);
                for (var i = 0; i < n; i++)
                {
                    buffer[i] = batch[i].entity;
                }
            }

            return batch.Count;
        }
        finally
        {
            BindingScratch.Return(scratch);
        }
    }

    /// <summary>Sets up one object whose entity exists already: components, then initializers.</summary>
    public static void SetupSceneObjectEntity(World world, Entity entity, SceneObjectEntity sceneObjectEntity, bool destroySerializedComponents)
    {
        var scratch = BindingScratch.Rent();
        try
        {
            Setup(scratch, world, entity, sceneObjectEntity, destroySerializedComponents);
        }
        finally
        {
            BindingScratch.Return(scratch);
        }
    }

    /// <summary>Gives the entity its archetype in one move and writes every authored value, the transform and the link.</summary>
    public static void AddComponents(World world, Entity entity, SceneObjectEntity sceneObjectEntity)
    {
        var scratch = BindingScratch.Rent();
        try
        {
            sceneObjectEntity.SceneObject.GetBehaviours(scratch.componentBuffer);
            AddComponents(scratch, world, entity, sceneObjectEntity);
        }
        finally
        {
            BindingScratch.Return(scratch);
        }
    }

    /// <summary>Removes every authoring behaviour of the object (at the end of the frame).</summary>
    public static void DestroySerializedComponents(SceneObjectEntity sceneObjectEntity)
    {
        var behaviours = sceneObjectEntity.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is SerializedComponent authoring)
            {
                authoring.Destroy();
            }
        }
    }

    /// <summary>
    /// The alternative to removing the authoring behaviours: they stay on the object, out of an editor's sight.
    /// This engine has no inspector to hide them from, so they simply stay.
    /// </summary>
    public static void HideSerializedComponents(SceneObjectEntity sceneObjectEntity) => ArgumentNullException.ThrowIfNull(sceneObjectEntity);

    private static void Setup(BindingScratch scratch, World world, Entity entity, SceneObjectEntity view, bool destroySerializedComponents)
    {
        var obj = view.SceneObject;
        obj.GetBehaviours(scratch.componentBuffer);
        obj.GetBehaviours(scratch.initializerBuffer);
        AddComponents(scratch, world, entity, view);
        if (destroySerializedComponents)
        {
            var components = scratch.componentBuffer;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].Destroy();
            }
        }

        var initializers = scratch.initializerBuffer;
        for (var i = 0; i < initializers.Count; i++)
        {
            initializers[i].Initialize(world, entity);
        }

        if (destroySerializedComponents)
        {
            for (var i = 0; i < initializers.Count; i++)
            {
                initializers[i].Destroy();
            }
        }
    }

    private static void AddComponents(BindingScratch scratch, World world, Entity entity, SceneObjectEntity view)
    {
        view.entity = entity;
        var components = scratch.componentBuffer;
        var bits = world.entityDataList[entity.id.idx].componentBitSet;
        for (var i = 0; i < components.Count; i++)
        {
            bits.SetBit(components[i].GetId());
        }

        bits.SetBit(ComponentInfo<TransformComp>.id);
        bits.SetBit(ComponentInfo<SceneObjectEntityComp>.id);
        var archetype = world.CreateArchetype(bits);
        world.ChangeArchetype(entity.id, archetype);
        var row = world.entityDataList[entity.id.idx].archetypeIdx;
        for (var i = 0; i < components.Count; i++)
        {
            var authoring = components[i];
            authoring.RunFirstBindOnce();
            authoring.SetValue(archetype, row);
        }

        archetype.GetComponentPool<TransformComp>()![row] = new TransformComp { transform = view.Transform };
        archetype.GetComponentPool<SceneObjectEntityComp>()![row] = new SceneObjectEntityComp { sceneObjectEntity = view };
        archetype.ConstructNewEntity(row);
    }
}
