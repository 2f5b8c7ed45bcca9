/*
 * Pins down the shared ParameterMap and the registry that numbers its keys. A map is filled
 * through chained Set calls and read back by typed key or as text, while the registry test uses an
 * instance of its own, so its numbers don't depend on the static keys here.
 */
using Korin.Services;

namespace Services.Tests.Core;

public sealed class ParameterMapTests
{
    private static readonly ParameterMapKey<string> text = new("test_text");
    private static readonly ParameterMapKey<int> number = new("test_number");
    private static readonly ParameterMapKey<long> big = new("test_big");

    [Fact]
    public void NewHandsOutTheSameMapAndEmptiesIt()
    {
        var first = ParameterMap.New().Set(text, "a");
        // The second New clears the one shared instance, so a map must be used up before New is
        // called again; "first" loses its text entry here.
        var second = ParameterMap.New();

        Assert.Same(first, second);
        Assert.False(first.Has(text));
        Assert.Equal("Params: ", second.ToString());
    }

    [Fact]
    public void SettingAKeyAgainKeepsItsFirstPlaceAndTheLastValue()
    {
        // Setting number twice, 1 then 12, overwrites the value where it stands, so it still
        // prints ahead of text and big.
        var map = ParameterMap.New().Set(number, 1).Set(text, "x").Set(number, 12).Set(big, 5_000_000_000L);

        Assert.Equal("Params: test_number:12, test_text:x, test_big:5000000000, ", map.ToString());
        Assert.Equal(12, map.Get(number));
    }

    [Fact]
    public void MissingAndMistypedKeys()
    {
        var map = ParameterMap.New().Set(number, 3);

        Assert.False(map.TryGet(text, out var missing));
        Assert.Null(missing);
        Assert.Throws<KeyNotFoundException>(() => map.Get(text));
        // The slot exists and holds the int 3, so reading it through the string key fails on the
        // cast instead of the lookup.
        Assert.Throws<InvalidCastException>(() => map.Get(AsString(number)));
        Assert.Null(map.Set(text, null!).Get(text));
    }

    [Fact]
    public void AFreshRegistryNumbersFromOneAndANameRegisteredTwiceResolvesUnderBothNumbers()
    {
        var registry = new ParameterKeyRegistry();

        var first = registry.Register("a");
        var again = registry.Register("a");

        Assert.Equal((1, 2), (first, again));
        Assert.Equal("a", registry.GetKey(1));
        Assert.Equal("a", registry.GetKey(2));
        Assert.Null(registry.GetKey(3));
    }

    // A key of another type on the same registration number addresses the same slot.
    private static ParameterMapKey<string> AsString(ParameterMapKey<int> key) =>
        System.Runtime.CompilerServices.Unsafe.As<ParameterMapKey<int>, ParameterMapKey<string>>(ref key);
}
