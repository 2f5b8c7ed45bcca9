using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.GroundTarget;

/// <summary>A target made of several units that break away one by one, each with an explosion, as it loses health.</summary>
[Serializable]
public struct GroundTargetComp : IComponent
{
    /// <summary>In the order they break away; the last stands until the target is destroyed.</summary>
    public SceneObject[] units;

    /// <summary>Copied outside any pool.</summary>
    public Template? unitExplosionParticleEntity;
}
