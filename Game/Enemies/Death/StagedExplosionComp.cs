using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Death;

/// <summary>Damage explosions: one each time the target's health falls into a further stage above the start stage.</summary>
[Serializable]
public struct StagedExplosionComp : IComponent
{
    /// <summary>One stage's explosion, from its pool.</summary>
    public Template? hitParticleEntity;

    public int nStages;

    /// <summary>Stages up to this one give no explosion.</summary>
    public int explosionStartStageIdx;

    /// <summary>The last stage that exploded, counted from the start stage.</summary>
    public int lastStageIdx;
}
