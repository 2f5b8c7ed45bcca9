using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Death;

/// <summary>How a plane dies: the explosion, the smoke trail of its falling wreck and the explosion where the wreck lands.</summary>
[Serializable]
public struct PlaneDeathComp : IComponent
{
    public Template? deathExplosionParticleEntity;
    public Template? groundHitExplosionParticleEntity;
    public Template? fallSmokeParticleEntity;
    public Transform? explosionParticleSpawnPos;

    /// <summary>The smoke trail is attached here, so it should sit on the falling part.</summary>
    public Transform? fallSmokeParticleSpawnParent;

    /// <summary>The part of an enemy's model that falls as the wreck; the player's whole plane falls instead.</summary>
    public SceneObject? fallenPart;
}
