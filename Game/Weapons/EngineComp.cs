using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>An engine item: more cruise speed while mounted, and a propeller that spins only then.</summary>
[Serializable]
public struct EngineComp : IComponent
{
    public SceneObject? activePropeller;
    public SceneObject? inactivePropeller;
    public float extraSpeed;
}
