using System.Collections;
using Korin.Ecs;

namespace Korin.Misc;

public static class EntityRoutineExtensions
{
    /// <summary>Starts a routine on an entity of its own through the manager's <see cref="RoutineSystem"/>.</summary>
    public static Entity StartRoutine(this SystemBase system, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(system);
        return system.Get<RoutineSystem>().StartRoutine(routine);
    }
}
