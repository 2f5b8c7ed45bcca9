using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>A weapon that shows a cooldown bar floating over it.</summary>
[Serializable]
public struct HasCooldownUIComp : IComponent
{
    /// <summary>Where the bar floats, in the weapon's local frame.</summary>
    public Vector3 offset;

    public Template? cooldownUITemplate;
    public Entity cooldownUIEntity;

    /// <summary>Bar fill: 1 just after the weapon's shot, falling to 0 at its next.</summary>
    public float normalizedTime;
}
