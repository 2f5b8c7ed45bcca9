using System.Numerics;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>A label's link to a counter and the value it last showed.</summary>
public struct CurrencyReferenceComp : IComponent
{
    public Entity currencyDataEntity;
    public BigInteger value;
    private bool assigned;

    /// <summary>True when the value changed; <paramref name="firstAssignment"/> tells the label's first value apart, which plays no effect.</summary>
    public bool Update(BigInteger newValue, out bool firstAssignment)
    {
        firstAssignment = !assigned;
        assigned = true;
        if (newValue == value)
        {
            return false;
        }

        value = newValue;
        return true;
    }
}
