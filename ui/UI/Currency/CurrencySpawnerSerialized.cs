/*
 * Turns an authored spawner into its component, with the counter's scene reference resolved to an
 * entity or to the null entity.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class CurrencySpawnerSerialized : SerializedComponent<CurrencySpawnerComp>
{
    public SceneObjectEntity? currencyDataEntity;

    /// <summary>Shown while authoring.</summary>
    public string? CH_Validate() => component.currencyPerCurrencyParticle <= 0 ? "currencyPerCurrencyParticle must be greater than 0" : null;

    public override CurrencySpawnerComp GetComponent()
    {
        component.currencyDataEntity = currencyDataEntity?.entity ?? Korin.Ecs.Entity.Null;
        // Flight count and pause are runtime state, so whatever was authored there is overwritten.
        component.liveParticles = 0;
        component.pause = false;
        return component;
    }
}
