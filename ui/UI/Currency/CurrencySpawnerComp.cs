using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>Sends a counter's pending money as particles flying from <see cref="spawnPos"/> to <see cref="targetPos"/>.</summary>
public struct CurrencySpawnerComp : IComponent
{
    /// <summary>Parent of the particles and the area their curves stay in.</summary>
    public RectTransform container;
    public RectTransform spawnPos;
    public RectTransform targetPos;
    public Template particleTemplate;

    /// <summary>Flight time in seconds, drawn per particle.</summary>
    public FloatRange movementDuration;
    public int currencyPerCurrencyParticle;

    /// <summary>Only the spawners of the highest priority among the active ones send.</summary>
    public int priority;
    public Entity currencyDataEntity;
    public int liveParticles;
    public bool pause;
}
