namespace Korin.Ecs;

/// <summary>Makes every bit set with the same word count, taken once from the registry.</summary>
public static class BitSetFactory
{
    private static int singleMaskLength = -1;

    /// <summary>Words per set; computed on first use and kept for the process, registry resets included.</summary>
    public static int ComponentNumberOfSets
    {
        get
        {
            if (singleMaskLength == -1)
            {
                singleMaskLength = WordCountFor(ComponentIdManager.NumberOfComponents);
            }

            return singleMaskLength;
        }
    }

    public static BitSet CreateComponentBitSet() => new(new int[ComponentNumberOfSets]);

    internal static int WordCountFor(int numberOfComponents) =>
        numberOfComponents / BitSet.SetBitLenght + (numberOfComponents % BitSet.SetBitLenght != 0 ? 1 : 0);
}
