using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>A plane that is hurt and bounced by what it flies into.</summary>
[Serializable]
public struct PlaneCollisionComp : IComponent
{
    /// <summary>The plane's body; its object receives the contacts.</summary>
    public RigidbodyBehaviour? rigidbody;

    /// <summary>One collision's damage as a fraction of the maximum health (0.25 = a quarter).</summary>
    public float collisionDamagePercentage;

    /// <summary>Set once the contact handler is installed, so a plane never gets two.</summary>
    public bool registered;
}
