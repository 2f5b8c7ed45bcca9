namespace Korin.Ecs;

/// <summary>
/// The queries one system has asked its world for, in the order it asked. A system asks for the same few masks
/// in the same order every frame, so the lookup starts at the entry after the last one found and usually
/// matches at once, where the world's map would hash the whole mask on every call.
/// </summary>
public sealed class QueryCache
{
    private Entry[] entries = new Entry[4];
    private int count;
    private int next;

    /// <summary>The cached query of the mask's current value in <paramref name="world"/>.</summary>
    public Query Get(World world, ComponentMask mask)
    {
        for (var tried = 0; tried < count; tried++)
        {
            var at = next + tried;
            if (at >= count)
            {
                at -= count;
            }

            ref readonly var entry = ref entries[at];
            if (entry.Key == mask.Key
                && ReferenceEquals(entry.World, world)
                && entry.Query.componentMask.includeComponentSet.IsSame(mask.includeComponentSet)
                && entry.Query.componentMask.excludeComponentSet.IsSame(mask.excludeComponentSet))
            {
                next = at + 1 == count ? 0 : at + 1;
                return entry.Query;
            }
        }

        var query = world.GetQuery(mask);
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        entries[count++] = new Entry(world, query, ComponentMask.KeyOf(query.componentMask.includeComponentSet, query.componentMask.excludeComponentSet));
        next = 0;
        return query;
    }

    private readonly record struct Entry(World World, Query Query, ulong Key);
}
