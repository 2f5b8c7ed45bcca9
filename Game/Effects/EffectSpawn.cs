using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Effects;

/// <summary>Copies of effect templates (explosions, smoke) that end themselves; an empty slot places nothing.</summary>
public static class EffectSpawn
{
    /// <summary>A copy outside any pool at <paramref name="position"/>, bound when the template carries an entity.</summary>
    public static SceneObject? Spawn(World world, Template? template, Vector3 position)
    {
        if (template is null)
        {
            return null;
        }

        var start = SceneObjectEntity.spawnedEntities.Count;
        var copy = template.Instantiate(position, Quaternion.Identity);
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world, start, destroySerializedComponents: true);
        return copy;
    }

    /// <summary>A copy at the template's own placement, attached to <paramref name="parent"/> at its origin.</summary>
    public static SceneObject? SpawnAttached(World world, Template? template, Transform? parent)
    {
        if (template is null)
        {
            return null;
        }

        var start = SceneObjectEntity.spawnedEntities.Count;
        var copy = template.Instantiate();
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world, start, destroySerializedComponents: true);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, keepWorldPose: true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
        }

        return copy;
    }

    /// <summary>A pooled copy; pooled templates carry their entity on the root.</summary>
    public static void SpawnPooled(World world, Template? template, Vector3 position)
    {
        if (template is not null)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, template, position, Quaternion.Identity);
        }
    }
}
