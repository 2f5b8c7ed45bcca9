using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar;

/// <summary>The hangar's armour label.</summary>
public struct ArmorTextUIComp : IComponent
{
    public TextLabel armorText;
}
