using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

public static partial class SceneObjectEntityCreation
{
    /// <summary>Copies the template into the scene at its own pose and binds the copy; the entity of its first registered object.</summary>
    public static Entity Instantiate(World world, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        template.Instantiate();
        return BindNewSceneObjectsToEntities(world, startIdx, destroySerializedComponents: true);
    }

    public static Entity Instantiate(World world, Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        template.Instantiate(position, rotation);
        return BindNewSceneObjectsToEntities(world, startIdx, destroySerializedComponents: true);
    }

    /// <summary>Copies and binds; the bound entities go into <paramref name="buffer"/> as far as it reaches, and the count bound is returned.</summary>
    public static int Instantiate(World world, Template template, Entity[] buffer)
    {
        ArgumentNullException.ThrowIfNull(template);
        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        template.Instantiate();
        return BindNewSceneObjectsToEntities(world, startIdx, buffer, destroySerializedComponents: true);
    }

    public static int Instantiate(World world, Template template, Vector3 position, Quaternion rotation, Entity[] buffer)
    {
        ArgumentNullException.ThrowIfNull(template);
        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        template.Instantiate(position, rotation);
        return BindNewSceneObjectsToEntities(world, startIdx, buffer, destroySerializedComponents: true);
    }

    /// <summary>
    /// As <see cref="Instantiate(World, Template)"/>, but the object comes from the template's pool. Pooled objects
    /// keep their authoring behaviours, so every reuse starts again from the authored values.
    /// </summary>
    public static Entity InstantiatePooled(World world, Template template) => InstantiatePooled(world, template, null, null);

    public static Entity InstantiatePooled(World world, Template template, Vector3 position, Quaternion rotation) =>
        InstantiatePooled(world, template, position, (Quaternion?)rotation);

    /// <summary>Adds a <see cref="SceneObjectEntity"/> to an existing object and binds it; nothing when the object carries one already.</summary>
    public static Entity BindToEntity(SceneObject sceneObject, World world)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (sceneObject.GetBehaviour<SceneObjectEntity>() is not null)
        {
            return Entity.Null;
        }

        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        var view = sceneObject.AddBehaviour<SceneObjectEntity>();

        // An inactive object runs no creation step yet; it is bound now all the same.
        view.Register();
        return BindNewSceneObjectsToEntities(world, startIdx, destroySerializedComponents: true);
    }

    /// <summary>Separates the object from its entity: the object stays where it is, the entity is destroyed.</summary>
    public static void UnBindSceneObject(Entity entity)
    {
        ref var link = ref entity.GetComponent<SceneObjectEntityComp>();
        var view = link.sceneObjectEntity;
        link.sceneObjectEntity = null;
        if (view is not null)
        {
            view.entity = Entity.Null;
            view.Destroy();
        }

        entity.Destroy();
    }

    private static Entity InstantiatePooled(World world, Template template, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        var startIdx = SceneObjectEntity.spawnedEntities.Count;
        var pool = PoolManager.Instance.GetPool(template);
        var view = pool.GetSceneObject(out var newInstance);
        if (position is { } p && rotation is { } r)
        {
            view.Transform.SetPositionAndRotation(p, r);
        }

        view.SceneObject.SetActive(true);
        view.pool = pool;

        // Activation does not repeat the creation step, so a reused object registers by hand.
        if (!newInstance && view.spawnOnAwake)
        {
            view.Register();
        }

        return BindNewSceneObjectsToEntities(world, startIdx, destroySerializedComponents: false);
    }
}
