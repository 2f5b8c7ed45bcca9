using EmberWings.Engine;
using Korin.Ecs;

namespace Game;

/// <summary>The hangar's armour label.</summary>
public struct ArmorTextUIComp : IComponent
{
    public TextLabel armorText;
}
