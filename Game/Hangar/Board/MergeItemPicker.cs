using EmberWings.Engine;

namespace Game.Hangar.Board;

/// <summary>
/// What a purchase yields: the scripted first purchases in order, then a weighted draw in which the first item
/// always weighs 4 and item i weighs 4 on every (i+1)-th random purchase, 1 otherwise.
/// </summary>
[Serializable]
public sealed class MergeItemPicker
{
    public const int HeavyWeight = 4;

    public MergeItem[] items = [];
    public Template?[] itemsBeforeRandomization = [];

    /// <summary>The template of purchase number <paramref name="numberOfItemPurchased"/>; none when nothing is authored.</summary>
    public Template? GetRandomTemplate(int numberOfItemPurchased)
    {
        if (numberOfItemPurchased < 0)
        {
            numberOfItemPurchased = 0;
        }

        if (numberOfItemPurchased < itemsBeforeRandomization.Length)
        {
            return itemsBeforeRandomization[numberOfItemPurchased];
        }

        var m = numberOfItemPurchased - itemsBeforeRandomization.Length;
        var total = 0;
        for (var i = 0; i < items.Length; i++)
        {
            total += Weight(m, i);
        }

        if (total == 0)
        {
            return null;
        }

        // One draw over the summed weights picks exactly what a uniform draw from the weighted list would.
        var pick = Rng.Index(total);
        for (var i = 0; i < items.Length; i++)
        {
            pick -= Weight(m, i);
            if (pick < 0)
            {
                return items[i].template;
            }
        }

        return items[^1].template;
    }

    /// <summary>The weight of entry <paramref name="i"/> in random purchase <paramref name="m"/>.</summary>
    public static int Weight(int m, int i) => m % (i + 1) == 0 ? HeavyWeight : 1;
}
