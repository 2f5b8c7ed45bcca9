/*
 * Applies one colour, emission switch or particle count to each effect of an object. The methods
 * loop over Effects, which turns an unset array into an empty one.
 */
using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.KorinEcsBridgeIntegration.SerializedComponents;

/// <summary>The particle effects of an object, driven together in array order.</summary>
public struct ParticleComp : IComponent
{
    public ParticleEffect[]? particles;

    public readonly void SetStartColor(Color color)
    {
        foreach (var effect in Effects)
        {
            effect.Burst.StartColor = color;
        }
    }

    public readonly void SetEmit(bool emit)
    {
        foreach (var effect in Effects)
        {
            effect.Burst.Emitting = emit;
        }
    }

    /// <summary>
    /// Each effect receives the full n: with three effects, Emit(5) asks for 5 from each, 15 in
    /// all.
    /// </summary>
    public readonly void Emit(int n)
    {
        foreach (var effect in Effects)
        {
            effect.Emit(n);
        }
    }

    private readonly ParticleEffect[] Effects => particles ?? [];
}
