using Korin.Core;
using Korin.Ecs;

namespace Korin.Misc;

/// <summary>The routine an entity exists to run.</summary>
public struct RoutineComp : IComponent
{
    public Routine routine;
}
