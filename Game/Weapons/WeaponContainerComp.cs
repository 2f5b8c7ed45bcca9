using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>The plane's mount points and what is mounted on each (weapon, engine, shield or nothing).</summary>
[Serializable]
public struct WeaponContainerComp : IComponent
{
    public Entity[] weapons;
    public Transform[] weaponPositions;
}
