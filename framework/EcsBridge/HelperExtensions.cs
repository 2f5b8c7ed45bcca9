using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

public static class HelperExtensions
{
    /// <summary>
    /// The entity of the nearest <see cref="SceneObjectEntity"/> on the collider's object or its ancestors, or
    /// <see cref="Entity.Null"/>. Not tested for life: callers ask <see cref="Entity.IsAlive"/>.
    /// </summary>
    public static Entity KorGetEntity(this Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var owner = collider.Owner switch
        {
            SceneObject obj => obj,
            Behaviour behaviour => behaviour.SceneObject,
            _ => null,
        };

        return owner?.GetBehaviourInParents<SceneObjectEntity>()?.entity ?? Entity.Null;
    }

    /// <summary>The entities of authored object references, in order; an empty reference gives <see cref="Entity.Null"/>.</summary>
    public static Entity[] KorToEntityArray(this SceneObjectEntity?[] sceneObjectEntities)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntities);
        var entities = new Entity[sceneObjectEntities.Length];
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = sceneObjectEntities[i]?.entity ?? Entity.Null;
        }

        return entities;
    }
}
