namespace Korin.Ecs;

/// <summary>Starts filters. All filters of all worlds share one mask, so a filter is good until the next Q.</summary>
public static class FilterExtensions
{
    internal static ComponentMask? cachedComponentMask;

    /// <summary>A new filter over the shared mask, emptied; a nonzero tag limits it to entities with that tag.</summary>
    public static Filter Q(this World world, int tag = 0)
    {
        cachedComponentMask ??= new ComponentMask();
        return new Filter(world, cachedComponentMask, tag);
    }

    /// <summary>Start-up hook: drops the shared mask; the next Q makes one with the registry's word count then.</summary>
    public static void Init() => cachedComponentMask = null;
}
