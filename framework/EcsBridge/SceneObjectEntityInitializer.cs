using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>Runs once right after its object was bound, with every authored component already in place.</summary>
public abstract class SceneObjectEntityInitializer : Behaviour
{
    public abstract void Initialize(World world, Entity entity);
}
