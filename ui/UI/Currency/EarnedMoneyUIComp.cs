using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>A label showing the money earned in the mission.</summary>
public struct EarnedMoneyUIComp : IComponent
{
    public TextLabel text;
}
