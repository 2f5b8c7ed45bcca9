namespace Korin.Core;

/// <summary>
/// Whole-number sums and products that stop at the ends of the 64-bit range instead of wrapping round: money
/// near the top must stay money near the top, never turn into a debt.
/// </summary>
public static class SaturatingMath
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }

    public static long Multiply(long a, long b)
    {
        var product = Math.BigMul(a, b, out long low);
        // The high half must be nothing but the low half's sign for the product to fit.
        return product == (low >> 63) ? low : ((a < 0) != (b < 0) ? long.MinValue : long.MaxValue);
    }
}
