using System.Collections;
using Korin.Core;
using Korin.Ecs;

namespace Korin.Misc;

/// <summary>
/// Runs routines that live on entities of their own: the routine lasts as long as its entity, and ends by
/// destroying it. The scene controller calls <see cref="OnUpdate"/> once per frame.
/// </summary>
public sealed class RoutineSystem : SystemBase
{
    private static readonly Filter.IteratorWithEntity<RoutineComp> step = Step;

    /// <summary>
    /// Starts <paramref name="routine"/> on a new entity; destroy the entity to abandon it. Safe inside another
    /// system's walk: the entity exists at once, its routine arrives when that walk ends.
    /// </summary>
    public Entity StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var entity = world.CreateEntity();
        entity.AddComponent(new RoutineComp { routine = new Routine(RunAndDestroy(entity, routine)) });
        return entity;
    }

    /// <summary>Runs <paramref name="enumerator"/> as a nested routine, then destroys the entity.</summary>
    public IEnumerator RunAndDestroy(Entity entity, IEnumerator enumerator)
    {
        yield return enumerator;
        entity.Destroy();
    }

    public void OnUpdate() => Q().For(step);

    private static void Step(Entity entity, ref RoutineComp component)
    {
        if (component.routine.Update())
        {
            entity.RemoveComponent<RoutineComp>();
        }
    }
}
