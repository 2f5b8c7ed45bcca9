namespace Game.Save;

/// <summary>Sums of money and prices: they stop at the largest amount instead of wrapping round into a debt.</summary>
internal static class Currency
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }
}
