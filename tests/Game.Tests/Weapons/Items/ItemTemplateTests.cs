/*
 * Walks each tested merge chain from tier 1 upward and compares neighbouring templates by the
 * figures that matter for their type. Engines are judged by extra speed, shields by amount, and
 * the weapon types by damage, range and bullet speed together.
 */
using Game.Hangar.Board;
using Game.Tests.Support;
using Game.Weapons;
using Game.Weapons.Items;

namespace Game.Tests.Weapons.Items;

/// <summary>The items as the board builds them: a merge must never give the player a weaker item than the two it took.</summary>
public sealed class ItemTemplateTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(MergeItemType.MachineGun)]
    [InlineData(MergeItemType.AutoCannon)]
    [InlineData(MergeItemType.RocketLauncher)]
    [InlineData(MergeItemType.Engine)]
    [InlineData(MergeItemType.Shield)]
    public void EveryTierOfAChainIsStrongerThanTheOneBelow(MergeItemType type)
    {
        var items = new ItemTemplates(new EmberWings.Engine.Template("Cooldown")).All;
        var chain = MergeItemModels.Chains.Single(c => c.Type == type);
        // Looks tiers up by name, prefix plus number from 1. Single makes a missing or doubled
        // tier fail here instead of being skipped.
        var tiers = Enumerable.Range(1, chain.Tiers).Select(t => items.Single(i => i.Name == chain.IdPrefix + t).Root).ToArray();
        for (var tier = 2; tier <= tiers.Length; tier++)
        {
            // Tiers count from 1 and the array from 0, so tier 2 compares tiers[0] with tiers[1].
            var (lower, upper) = (tiers[tier - 2], tiers[tier - 1]);
            switch (type)
            {
                case MergeItemType.Engine:
                    Assert.True(upper.GetBehaviour<EngineSerialized>()!.component.extraSpeed > lower.GetBehaviour<EngineSerialized>()!.component.extraSpeed, $"engine tier {tier}");
                    break;
                case MergeItemType.Shield:
                    Assert.True(upper.GetBehaviour<ShieldSerialized>()!.component.amount > lower.GetBehaviour<ShieldSerialized>()!.component.amount, $"shield tier {tier}");
                    break;
                default:
                    var (weak, strong) = (lower.GetBehaviour<WeaponSerialized>()!.component, upper.GetBehaviour<WeaponSerialized>()!.component);
                    // Damage must rise strictly, while range and bullet speed may stay level but
                    // not drop.
                    Assert.True(strong.damage > weak.damage && strong.range >= weak.range && strong.bulletSpeed >= weak.bulletSpeed, $"{type} tier {tier}");
                    // A higher attackRate means fewer shots, as a weapon fires on multiples of it.
                    // Holding it equal keeps a gain in damage per shot from being lost to slower
                    // fire.
                    Assert.Equal(weak.attackRate, strong.attackRate);
                    Assert.Same(weak.bulletTemplate, strong.bulletTemplate);
                    break;
            }
        }
    }
}
