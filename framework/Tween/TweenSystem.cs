using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.Tween;

/// <summary>Plays every entity's tween on the scaled frame time and takes the component away once it has ended.</summary>
public sealed class TweenSystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<TweenComp> advance = Advance;
    private static readonly Filter.IteratorWithEntity<TweenComp> removeCompleted = RemoveCompleted;

    public void OnUpdate()
    {
        Q().For(advance);

        // Removal gets a walk of its own: a callback above may have started a new tween on its own entity,
        // and that one lands only when the first walk ends. Judged on the component as it then stands, the
        // new tween stays, where a removal queued beside its arrival could take it away with the old one.
        Q().For(removeCompleted);
    }

    private static void Advance(Entity entity, ref TweenComp component)
    {
        if (component.tweenRunner.UpdateForward(Time.DeltaTime))
        {
            // Looked up again: the callbacks just run may have made entities, so no row is trusted across them.
            entity.GetComponent<TweenComp>().completed = true;
        }
    }

    private static void RemoveCompleted(Entity entity, ref TweenComp component)
    {
        if (component.completed)
        {
            entity.RemoveComponent<TweenComp>();
        }
    }
}
