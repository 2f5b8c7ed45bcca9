using Game.Save;
using Korin.Save;

namespace Game.Hangar.Board;

/// <summary>
/// The price of the buy button: it starts at <see cref="initialPrice"/> and rises with every purchase, by the
/// increment of the rule that covers that purchase. The last rule covers every later purchase.
/// </summary>
public sealed class MergeItemPriceScriptable
{
    // Prices and money are 64-bit: a long career of purchases must never wrap to a negative price.
    public long initialPrice = 100;
    public IncrementRule[] incrementRules = [new IncrementRule(1, 0)];

    /// <summary>The price of purchase number <paramref name="n"/>, counted from 0; never above <see cref="long.MaxValue"/>.</summary>
    public long GetPrice(int n)
    {
        var price = initialPrice;
        var rules = incrementRules;
        if (n <= 0 || rules.Length == 0)
        {
            return price;
        }

        var rule = 0;
        var last = (long)rules[0].nLevel - 1;
        for (var j = 0; j < n; j++)
        {
            var increment = rules[rule].nIncrement;
            if (j == last && rule < rules.Length - 1)
            {
                rule++;
                last += rules[rule].nLevel;
            }

            price = Currency.Add(price, increment);
        }

        return price;
    }

    /// <summary>The price of the player's next purchase.</summary>
    public long GetCurrentGunPrice() => GetPrice(SaveUtils.Load<PlayerData>().numberOfItemsPurchased);
}
