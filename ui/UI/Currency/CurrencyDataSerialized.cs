using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>A counter starts at zero; its owner sets the amount with <see cref="CurrencyDataComp.Init"/>.</summary>
public sealed class CurrencyDataSerialized : SerializedComponent<CurrencyDataComp>
{
    public override CurrencyDataComp GetComponent() => default;
}
