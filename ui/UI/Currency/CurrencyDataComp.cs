using System.Numerics;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>
/// A money counter whose newly earned part is held back until the particles carrying it land, so the shown
/// value rises as they arrive.
/// </summary>
public struct CurrencyDataComp : IComponent
{
    public BigInteger value;

    /// <summary>The part of <see cref="value"/> not shown yet.</summary>
    public BigInteger notReadyToBeDisplayed;

    /// <summary>The part of <see cref="notReadyToBeDisplayed"/> carried by particles in flight.</summary>
    public BigInteger liveParticleValues;

    public readonly BigInteger DisplayValue => value - notReadyToBeDisplayed;

    public void Init(BigInteger realValue, BigInteger newlyEarnedValue)
    {
        value = realValue;
        notReadyToBeDisplayed = newlyEarnedValue;
        liveParticleValues = BigInteger.Zero;
    }

    /// <summary>Adds money that is shown only once particles have carried it to the counter.</summary>
    public void Update(BigInteger newlyEarnedValue)
    {
        value += newlyEarnedValue;
        notReadyToBeDisplayed += newlyEarnedValue;
    }
}
