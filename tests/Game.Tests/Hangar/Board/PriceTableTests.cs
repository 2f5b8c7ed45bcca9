/*
 * Checks the arithmetic of purchase prices and the weighted draw of the purchased item, both as
 * functions of how many purchases came before.
 */
using EmberWings.Engine;
using Game.Hangar.Board;

namespace Game.Tests.Hangar.Board;

public sealed class PriceTableTests
{
    /// <summary>
    /// Each pair becomes one rule: how many purchases it covers and how much each of them adds.
    /// </summary>
    private static MergeItemPriceScriptable Table(long initial, params (int Count, long Step)[] rules) =>
        new() { initialPrice = initial, incrementRules = [.. rules.Select(r => new IncrementRule(r.Count, r.Step))] };

    [Fact]
    public void PricesRiseByTheRuleCoveringEachPurchaseAndTheLastRuleCoversTheRest()
    {
        var table = Table(100, (3, 10), (2, 50));

        // Three steps of 10 lead from 100 to 130, two of 50 to 230, and the seventh price, 280,
        // lies past both rules and reuses the last step.
        Assert.Equal([100L, 110, 120, 130, 180, 230, 280], Enumerable.Range(0, 7).Select(table.GetPrice));
        Assert.Equal(100, table.GetPrice(-3));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 110)]
    [InlineData(4, 140)]
    public void AZeroCountRuleFirstIsNeverLeft(int n, long price) =>
        Assert.Equal(price, Table(100, (0, 10), (2, 50)).GetPrice(n));

    /// <summary>
    /// One step of 10 gives 110, then the zero-count rule adds 50 each time, so the step of 1000 is
    /// never reached.
    /// </summary>
    [Fact]
    public void AZeroCountRuleFurtherOnIsNeverLeftOnceReached() =>
        Assert.Equal([100L, 110, 160, 210, 260], Enumerable.Range(0, 5).Select(Table(100, (1, 10), (0, 50), (5, 1000)).GetPrice));

    [Fact]
    public void PricesPastTheThirtyTwoBitRangeKeepRisingAndStopAtTheTopInsteadOfWrapping()
    {
        var table = Table(2_000_000_000, (1, 1_000_000_000));

        Assert.Equal(5_000_000_000L, table.GetPrice(3));
        // Two steps of 10 would pass the top by 15, so the price is held at long.MaxValue.
        Assert.Equal(long.MaxValue, Table(long.MaxValue - 5, (1, 10)).GetPrice(2));
    }

    /// <summary>
    /// Item i weighs 4 when m divides evenly by i + 1, otherwise 1: for m = 3, item 1 gets 1 (3 % 2
    /// = 1) and item 2 gets 4 (3 % 3 = 0).
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4, 4, 4 })]
    [InlineData(1, new[] { 4, 1, 1 })]
    [InlineData(2, new[] { 4, 4, 1 })]
    [InlineData(3, new[] { 4, 1, 4 })]
    [InlineData(5, new[] { 4, 1, 1 })]
    public void PickerWeightsTheFirstItemFourAndItemIFourOnEveryIPlusOnethDraw(int m, int[] weights) =>
        Assert.Equal(weights, Enumerable.Range(0, 3).Select(i => MergeItemPicker.Weight(m, i)));

    [Fact]
    public void ScriptedPurchasesComeFirstThenTheDrawFollowsTheWeights()
    {
        using var host = new HeadlessHost();
        Rng.Seed(5);
        Template a = new("a"), b = new("b"), c = new("c"), scripted = new("scripted");
        var picker = new MergeItemPicker { items = [new(a), new(b), new(c)], itemsBeforeRandomization = [scripted] };

        Assert.Same(scripted, picker.GetRandomTemplate(0));

        // Purchase 2 is random draw m = 1: weights 4:1:1.
        var draws = Enumerable.Range(0, 6000).Select(_ => picker.GetRandomTemplate(2)).ToList();
        // The expected share is 4/6 of 6000, or 4000, for a and 1000 for b; the fixed seed keeps
        // the counts repeatable.
        Assert.InRange(draws.Count(t => t == a), 3700, 4300);
        Assert.InRange(draws.Count(t => t == b), 800, 1200);

        // With no scripted purchases, purchase 0 is already draw m = 0, where both items weigh 4
        // and each expects 1000 of 2000.
        var empty = new MergeItemPicker { items = [new(a), new(b)] };
        var first = Enumerable.Range(0, 2000).Select(_ => empty.GetRandomTemplate(0)).ToList();
        Assert.InRange(first.Count(t => t == a), 850, 1150);
        Assert.Null(new MergeItemPicker().GetRandomTemplate(3));
    }
}
