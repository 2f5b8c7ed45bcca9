using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Zeppelin;

/// <summary>A zeppelin's hull dissolving as it loses its last health, its burst and the part that falls from it.</summary>
[Serializable]
public struct ZeppelinDeathComp : IComponent
{
    /// <summary>From its pool.</summary>
    public Template? deathExplosionParticleEntity;

    public Transform? deathExplosionSpawnPos;
    public SceneObject? fallenPart;

    /// <summary>Below this fraction of its health the hull starts to dissolve.</summary>
    public float deathStartNormalizedHealth;

    public float deathStartDissolveValue;
    public float minDissolveValue;

    /// <summary>Its own material carries the dissolve amount.</summary>
    public MeshRenderer? dissolveMeshRenderer;
}
