using Korin.Ecs;

namespace Ecs.Tests.Components;

/// <summary>Stands in for a component with both hooks.</summary>
public struct Popup : IComponent
{
    public int order;
}
