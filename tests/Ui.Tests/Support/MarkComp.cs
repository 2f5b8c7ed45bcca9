using Korin.Ecs;

namespace Ui.Tests.Support;

/// <summary>A plain component for entities the tests make by hand.</summary>
public struct MarkComp : IComponent
{
    public int value;
}
