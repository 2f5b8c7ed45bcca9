namespace Game.Weapons;

/// <summary>How far the mounted weapons reach: the longest decides the lock, the shortest where the plane slows.</summary>
public static class WeaponRanges
{
    /// <summary>Widens <paramref name="shortest"/> and <paramref name="longest"/> by the live weapons of one container; engines and shields do not count.</summary>
    public static void Measure(in WeaponContainerComp container, ref float shortest, ref float longest)
    {
        var weapons = container.weapons;
        if (weapons is null)
        {
            return;
        }

        for (var i = 0; i < weapons.Length; i++)
        {
            var weapon = weapons[i];
            if (weapon.IsAlive() && weapon.HasComponent<WeaponComp>())
            {
                var range = weapon.GetComponent<WeaponComp>().range;
                shortest = MathF.Min(shortest, range);
                longest = MathF.Max(longest, range);
            }
        }
    }
}
