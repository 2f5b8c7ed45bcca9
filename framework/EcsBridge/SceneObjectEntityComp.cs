using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// The link from a bound entity back to its scene object. When the link goes away (the entity is destroyed or
/// the component removed) the object goes too, or returns to its pool.
/// </summary>
public struct SceneObjectEntityComp : IComponent
{
    public SceneObjectEntity? sceneObjectEntity;

    /// <summary>Start-up hook: installs <see cref="Reset"/> as the removal hook of every pool of this type.</summary>
    public static void Init() => ComponentPool<SceneObjectEntityComp>.Reset = Reset;

    public static void Reset(ref SceneObjectEntityComp component)
    {
        var view = component.sceneObjectEntity;
        component.sceneObjectEntity = null;

        // An object that is already being destroyed is the cause of this removal, not its target: it must
        // neither be destroyed again nor be pushed back into a pool from which it would come out dead.
        if (view is null || view.IsDestroyed || view.SceneObject.IsDestroyed)
        {
            return;
        }

        if (view.pool is { } pool)
        {
            view.entity = Entity.Null;
            pool.ReleaseView(view);
        }
        else
        {
            view.SceneObject.Destroy();
        }
    }
}
