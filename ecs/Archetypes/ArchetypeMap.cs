namespace Korin.Ecs;

/// <summary>
/// Finds the archetype of a component set, making it on first request: a one-entry cache in front of
/// 128 chained buckets. Archetypes are kept in creation order, the only order that shows outside.
/// </summary>
public sealed class ArchetypeMap
{
    internal const int BucketCount = 128;

    public readonly List<Archetype> archetypes = [];
    internal readonly Node?[] buckets = new Node?[BucketCount];
    internal Archetype? cachedArchetype;

    /// <summary>The archetype whose set equals the given one; the caller's set is read, never kept.</summary>
    public Archetype GetArchetype(BitSet componentBitSet, out bool newArchetypeGenerated)
    {
        var cached = cachedArchetype;
        if (cached is not null && cached.componentBitSet.IsSame(componentBitSet))
        {
            newArchetypeGenerated = false;
            return cached;
        }

        var b = BucketOf(Mix(BitSet.Hash(componentBitSet)));
        newArchetypeGenerated = false;
        Archetype? result = null;
        Node? last = null;
        for (var node = buckets[b]; node is not null; node = node.next)
        {
            if (node.archetype.componentBitSet.IsSame(componentBitSet))
            {
                result = node.archetype;
                break;
            }

            last = node;
        }

        if (result is null)
        {
            result = new Archetype(componentBitSet.Clone());
            newArchetypeGenerated = true;
            var added = new Node(result);
            if (last is null)
            {
                buckets[b] = added;
            }
            else
            {
                last.next = added;
            }

            archetypes.Add(result);
        }

        cachedArchetype = result;
        return result;
    }

    // Taken unsigned so that every hash value, int.MinValue included, lands in a bucket.
    internal static int BucketOf(int hash) => (int)((uint)hash % BucketCount);

    // The folded set has few bits in low positions; spread them before the low bits pick the bucket.
    private static int Mix(int value)
    {
        var h = (uint)value;
        h ^= h >> 16;
        h *= 0x85EBCA6B;
        h ^= h >> 13;
        h *= 0xC2B2AE35;
        h ^= h >> 16;
        return (int)h;
    }

    internal sealed class Node
    {
        public readonly Archetype archetype;
        public Node? next;

        public Node(Archetype archetype)
        {
            this.archetype = archetype;
        }
    }
}
