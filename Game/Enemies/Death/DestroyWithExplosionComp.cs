using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Death;

/// <summary>A target that blows up where it stood when it is killed.</summary>
[Serializable]
public struct DestroyWithExplosionComp : IComponent
{
    public Template? explosionParticleEntity;
    public Transform? explosionSpawnPos;
}
