using Korin.Ecs;

namespace Game.Weapons;

/// <summary>A shield item: more maximum health while mounted.</summary>
[Serializable]
public struct ShieldComp : IComponent
{
    public long amount;
}
