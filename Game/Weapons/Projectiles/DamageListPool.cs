using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>
/// The damage lists of one world, reused: every hit frame would otherwise make a list per struck entity, and
/// a long fight strikes every frame.
/// </summary>
public sealed class DamageListPool
{
    private readonly List<List<DamageInfo>> free = [];

    public static DamageListPool Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var pool = world.GetInjection<DamageListPool>();
        if (pool is null)
        {
            pool = new DamageListPool();
            world.Inject(pool);
        }

        return pool;
    }

    public List<DamageInfo> Rent()
    {
        if (free.Count == 0)
        {
            return new List<DamageInfo>(4);
        }

        var list = free[^1];
        free.RemoveAt(free.Count - 1);
        return list;
    }

    /// <summary>Takes a list back once; a list shared by several entities comes back only the first time.</summary>
    public void Return(List<DamageInfo>? list)
    {
        if (list is null)
        {
            return;
        }

        for (var i = 0; i < free.Count; i++)
        {
            if (ReferenceEquals(free[i], list))
            {
                return;
            }
        }

        list.Clear();
        free.Add(list);
    }
}
