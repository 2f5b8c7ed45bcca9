using Korin.Ecs;

namespace Ecs.Tests.Components;

/// <summary>Stands in for a link to an outside object: the tests give it a Reset hook.</summary>
public struct Linked : IComponent
{
    public int handle;
}
