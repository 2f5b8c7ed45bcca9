using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>A currency label that counts up toward the saved currency in ever larger ticks.</summary>
public struct CollectibleUIComp : IComponent
{
    public TextLabel collectibleText;
    public long increaseSpeed;

    /// <summary>The number shown.</summary>
    public long nCurrentCollected;
}
