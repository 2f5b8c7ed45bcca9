/*
 * Stores a set of small integer ids as bits in an int array: id / 32 picks the word and id % 32
 * the bit. The struct is readonly but its array is not, so SetBit, ClearBit and ClearAll show
 * through every copy that shares the words. IsSame, IsSubsetOf and AnyMatchingBits walk this set's
 * words and index the other's alike, so both sets need the same word count.
 */
using System.Numerics;

namespace Korin.Ecs;

/// <summary>
/// A component set, one bit per component id. A copy shares the words with the set it was copied from;
/// only <see cref="Clone"/> gives independent words.
/// </summary>
public readonly struct BitSet
{
    public const int SetBitLenght = 32;

    internal readonly int[] sets;

    internal BitSet(int[] sets)
    {
        this.sets = sets;
    }

    /// <summary>
    /// Id 33 is in word 1 at bit 1, so the mask is 2. The test is against 0, not "greater than",
    /// because bit 31 makes the masked value negative.
    /// </summary>
    public bool IsBitSet(int componentPoolIdx) =>
        (sets[componentPoolIdx / SetBitLenght] & (1 << (componentPoolIdx % SetBitLenght))) != 0;

    public void SetBit(int componentPoolIdx) =>
        sets[componentPoolIdx / SetBitLenght] |= 1 << (componentPoolIdx % SetBitLenght);

    public void ClearBit(int componentPoolIdx) =>
        sets[componentPoolIdx / SetBitLenght] &= ~(1 << (componentPoolIdx % SetBitLenght));

    public void ClearAll() => Array.Clear(sets);

    public bool IsSame(BitSet other)
    {
        var words = sets;
        var otherWords = other.sets;
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] != otherWords[i])
            {
                return false;
            }
        }

        return true;
    }

    public bool IsSubsetOf(BitSet other)
    {
        var words = sets;
        var otherWords = other.sets;
        for (var i = 0; i < words.Length; i++)
        {
            // What remains are bits the other set lacks: 0b0110 against 0b0010 leaves 0b0100, so
            // it is no subset. An empty set passes against any other.
            if ((words[i] & ~otherWords[i]) != 0)
            {
                return false;
            }
        }

        return true;
    }

    public bool AnyMatchingBits(BitSet other)
    {
        var words = sets;
        var otherWords = other.sets;
        for (var i = 0; i < words.Length; i++)
        {
            if ((words[i] & otherWords[i]) != 0)
            {
                return true;
            }
        }

        return false;
    }

    public BitSet Clone() => new((int[])sets.Clone());

    /// <summary>The set ids, ascending, produced lazily over the live words.</summary>
    public IEnumerable<int> Iterate()
    {
        var words = sets;
        for (var w = 0; w < words.Length; w++)
        {
            // The word is copied here, so a change to it while its bits are being yielded goes
            // unseen, but a change to a later word is picked up.
            var word = words[w];
            if (word == 0)
            {
                continue;
            }

            for (var j = 0; j < SetBitLenght; j++)
            {
                if ((word & (1 << j)) != 0)
                {
                    yield return w * SetBitLenght + j;
                }
            }
        }
    }

    public int NumberOfSetBits()
    {
        var count = 0;
        foreach (var word in sets)
        {
            count += BitOperations.PopCount((uint)word);
        }

        return count;
    }

    /// <summary>The OR of all words: cheap and coarse ({1} and {1, 33} agree); lookups confirm with IsSame.</summary>
    public static int Hash(BitSet bitSet)
    {
        var hash = 0;
        foreach (var word in bitSet.sets)
        {
            hash |= word;
        }

        return hash;
    }

    public void GetIdx(int componentPoolIdx, out int intIdx, out int bitIdx)
    {
        intIdx = componentPoolIdx / SetBitLenght;
        bitIdx = componentPoolIdx % SetBitLenght;
    }
}
