namespace Korin.Ecs;

/// <summary>
/// Starts filters. All filters of all worlds on a thread share one mask, so a filter is good until the next Q.
/// The game runs its worlds on one thread; a mask per thread keeps worlds that run on others (tests, tools)
/// from emptying each other's filters halfway.
/// </summary>
public static class FilterExtensions
{
    [ThreadStatic]
    internal static ComponentMask? cachedComponentMask;

    /// <summary>A new filter over the shared mask, emptied; a nonzero tag limits it to entities with that tag.</summary>
    public static Filter Q(this World world, int tag = 0)
    {
        cachedComponentMask ??= new ComponentMask();
        return new Filter(world, cachedComponentMask, tag);
    }

    /// <summary>Start-up hook: drops the thread's shared mask; the next Q makes one with the registry's word count then.</summary>
    public static void Init() => cachedComponentMask = null;
}
