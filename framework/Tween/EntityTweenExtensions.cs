using Korin.Ecs;
using Korin.EcsBridge;

namespace Korin.Tween;

public static class EntityTweenExtensions
{
    /// <summary>
    /// A new runner on the entity's transform, replacing the one it had (that one stops where it stands).
    /// Inside a walk the component lands when the walk ends; the runner starts from the pose of now either way.
    /// </summary>
    public static TweenRunner Tween(this Entity entity, bool isLocal)
    {
        var runner = new TweenRunner(entity.GetComponent<TransformComp>().transform, isLocal);
        entity.AddComponent(new TweenComp { tweenRunner = runner, completed = false });
        return runner;
    }

    /// <summary>
    /// Plays the entity's tween to its end at once. False without a tween; on a tween already forced, takes
    /// the component away and answers false.
    /// </summary>
    public static bool ForceCompleteTween(this Entity entity)
    {
        if (!entity.HasComponent<TweenComp>())
        {
            return false;
        }

        var component = entity.GetComponent<TweenComp>();
        if (component.completed)
        {
            entity.RemoveComponent<TweenComp>();
            return false;
        }

        component.tweenRunner.ForceToEnd();

        // The callbacks just run may have destroyed the entity or started a new tween on it; a new tween
        // plays on, so only the runner that was forced is marked.
        if (entity.HasComponent<TweenComp>())
        {
            ref var now = ref entity.GetComponent<TweenComp>();
            if (now.tweenRunner == component.tweenRunner)
            {
                now.completed = true;
            }
        }

        return true;
    }
}
