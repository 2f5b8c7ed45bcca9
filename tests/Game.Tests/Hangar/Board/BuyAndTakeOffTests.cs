/*
 * Exercises the two ways out of the hangar board: buying a gun with money or a rewarded ad, and
 * taking off into a level or the map. Each test builds its own BoardRig, seeds the player record
 * before the board loads, calls Buy or StartTakeOff on the board's system, then compares the
 * record, the cells and the hook calls. An ad's answer is only stored when it arrives and is acted
 * on in a later frame, so tests run at least one frame between the answer and the checks. HeldAd
 * stands in for the ad service and keeps the callback until a test answers it.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar.Board;
using Game.Save;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Services;

namespace Game.Tests.Hangar.Board;

public sealed class BuyAndTakeOffTests
{
    /// <summary>
    /// The boundary case: 100 coins against a price of 100 still pays. The first increment rule
    /// then adds 10, so the next price is 110. The bought gun must also appear in the saved merge
    /// cells without the test calling Save.
    /// </summary>
    [Fact]
    public void MoneyEqualToThePricePaysAndLeavesNothingAndTheNextPriceRises()
    {
        using var rig = new BoardRig(data => data.currency = 100);
        var events = new List<string>();
        rig.Hooks.sendEvent = events.Add;

        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.Paid, rig.System.Buy());

        Assert.Equal(0, rig.Data.currency);
        Assert.Equal(1, rig.Data.numberOfItemsPurchased);
        Assert.Equal(110, rig.Controller.mergeItemPriceScriptable.GetCurrentGunPrice());
        Assert.Single(rig.MergeCells, c => BoardRig.Id(c) == "machine_gun_1");
        Assert.Equal(["buy_gun"], events);
        Assert.Single(rig.Data.mergeCells, c => c.mergeItemId == "machine_gun_1");
    }

    [Fact]
    public void TheLastFreeCellTakesThePurchaseAndAFullBoardChargesAndCountsNothing()
    {
        using var rig = new BoardRig(data => data.currency = 1000);
        // Leaves index 6 as the only gap, so the purchase can land in just one place and the
        // following Buy meets a full board.
        foreach (var cell in rig.MergeCells.Where((_, i) => i != 6))
        {
            rig.Put(rig.Shield1, cell);
        }

        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.Paid, rig.System.Buy());
        Assert.Equal("machine_gun_1", BoardRig.Id(rig.MergeCells[6]));
        Assert.Equal(900, rig.Data.currency);

        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.BoardFull, rig.System.Buy());
        Assert.Equal(900, rig.Data.currency);
        Assert.Equal(1, rig.Data.numberOfItemsPurchased);
        // The equipped gun and its mounted copy are items as well, so a count equal to the twelve
        // merge cells shows that not every item carries a tween after the refused purchase.
        Assert.Equal(12, rig.World.Q().Include<MergeItemComp>().Include<Korin.Tween.TweenComp>().NumberOfEntities());
    }

    /// <summary>
    /// One coin short of the price of 100. The 99 coins stay untouched either way; a watched ad
    /// still counts as a purchase, so it raises the price to 110 just as paying would.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ShortMoneyAsksForAnAdThatPaysOnlyWhenWatchedAndCountsLikeAPurchase(bool watched, int bought)
    {
        using var rig = new BoardRig(data => data.currency = 99);
        var ad = new HeldAd(rig);

        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.AdRequested, rig.System.Buy());
        ad.Answer(watched);
        // The answer takes effect in the board's own step, so without this frame the watched case
        // would still see an empty board.
        rig.Frames(1);

        Assert.Equal(99, rig.Data.currency);
        Assert.Equal(bought, rig.Data.numberOfItemsPurchased);
        Assert.Equal(bought, rig.MergeCells.Count(c => c.entity.IsAlive()));
        Assert.Equal(bought == 1 ? 110 : 100, rig.Controller.mergeItemPriceScriptable.GetCurrentGunPrice());
    }

    [Fact]
    public void NoAdAvailableOrAnAdThatDoesNotGoOutDoesNothing()
    {
        using var rig = new BoardRig(data => data.currency = 10);
        // The rig's default hook reports no rewarded ad, so 10 coins lead nowhere.
        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.Nothing, rig.System.Buy());

        rig.Hooks.hasRewarded = () => true;
        rig.Hooks.showRewarded = (_, _) => false;
        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.Nothing, rig.System.Buy());

        // A refused ad leaves no request hanging: the next one can go out.
        rig.Hooks.showRewarded = (_, done) => true;
        // This ad is accepted but never answered, which is why the purchase count below stays at
        // zero.
        Assert.Equal(MergeAndLevelStartSystem.BuyOutcome.AdRequested, rig.System.Buy());
        Assert.Equal(0, rig.Data.numberOfItemsPurchased);
    }

    /// <summary>
    /// The ad calls back before showRewarded returns, while a query is walking the world. Creating
    /// the gun at that moment would change the world in mid-walk, so the purchase must wait for the
    /// next frame.
    /// </summary>
    [Fact]
    public void AnAdAnsweredAtOnceInsideAWalkActsOnlyAtTheBoardsNextStep()
    {
        using var rig = new BoardRig(data => data.currency = 0);
        rig.Hooks.hasRewarded = () => true;
        rig.Hooks.showRewarded = (_, done) =>
        {
            done(true);
            return true;
        };

        var inside = 0;
        rig.World.Q().Include<MergeAreaComp>().For((ref MergeAreaComp _) =>
        {
            rig.System.Buy();
            inside = BoardRig.ItemsOnTheBoard(rig);
        });

        // The one item is the gun the fresh record equips; a purchase made during the walk would
        // give 2.
        Assert.Equal(1, inside);
        Assert.Equal(0, rig.Data.numberOfItemsPurchased);
        rig.Frames(1);
        Assert.Equal(1, rig.Data.numberOfItemsPurchased);
        Assert.Equal(1, rig.MergeCells.Count(c => c.entity.IsAlive()));
    }

    [Fact]
    public void ACellFilledWhileTheAdPlayedIsNotOverwrittenTheItemGoesToAnotherEmptyCell()
    {
        using var rig = new BoardRig(data => data.currency = 0);
        var ad = new HeldAd(rig);
        for (var i = 1; i < rig.MergeCells.Length; i++)
        {
            // Cells 1 to 11 are filled, with the cannon in cell 5 as the piece that will move
            // while the ad plays.
            rig.Put(i == 5 ? rig.Cannon : rig.Shield1, rig.MergeCells[i]);
        }

        // Cell 0 is the only free one when the ad is asked for; while it plays the player moves the cannon there.
        rig.System.Buy();
        rig.Drag(rig.MergeCells[5].Transform.Position, rig.MergeCells[0].Transform.Position);
        Assert.Equal("auto_cannon_1", BoardRig.Id(rig.MergeCells[0]));

        // The free cell has to be looked up again now: cell 0 was free at the request, but by this
        // point it is cell 5.
        ad.Answer(true);
        rig.Frames(1);

        Assert.Equal("auto_cannon_1", BoardRig.Id(rig.MergeCells[0]));
        Assert.Equal("machine_gun_1", BoardRig.Id(rig.MergeCells[5]));
        // Twelve full merge cells plus the equipped gun; the copy mounted on the plane has no cell
        // and is not counted.
        Assert.Equal(13, BoardRig.ItemsOnTheBoard(rig));
        Assert.Equal(1, rig.Data.numberOfItemsPurchased);
        foreach (var cell in rig.MergeCells)
        {
            Assert.Same(cell, cell.entity.GetComponent<MergeItemComp>().cellMono);
        }
    }

    /// <summary>
    /// Cell 0 is free at the request, so the ad goes out, and it is filled before the answer. A
    /// watched ad then creates no gun and counts no purchase, but leaves a warning in the log.
    /// </summary>
    [Fact]
    public void AnAdWatchedAfterTheBoardFilledUpGivesNothingAndSaysSo()
    {
        using var rig = new BoardRig(data => data.currency = 0);
        var ad = new HeldAd(rig);
        foreach (var cell in rig.MergeCells.Skip(1))
        {
            rig.Put(rig.Shield1, cell);
        }

        rig.System.Buy();
        rig.Put(rig.Shield1, rig.MergeCells[0]);
        ad.Answer(true);
        rig.Frames(1);

        Assert.Equal(0, rig.Data.numberOfItemsPurchased);
        Assert.True(rig.Log.Has(LogLevel.Warning, "filled up while the ad played"));
    }

    /// <summary>
    /// The callback outlives the rig: the using block disposes the host first, and only then does
    /// the ad answer. The record is kept in a local so it can still be read afterwards.
    /// </summary>
    [Fact]
    public void AnAdAnsweredAfterTheHangarIsGoneTouchesNothing()
    {
        HeldAd ad;
        PlayerData data;
        using (var rig = new BoardRig(d => d.currency = 0))
        {
            ad = new HeldAd(rig);
            rig.System.Buy();
            data = rig.Data;
        }

        ad.Answer(true);
        Assert.Equal(0, data.numberOfItemsPurchased);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TakeOffLocksTheBoardThenLoadsTheLevelOrOpensTheMapBehindAFade(bool showMap)
    {
        var loads = 0;
        var started = new List<(string, long, int)>();
        // The hooks, popup and overlay are set in the beforeStart callback, which runs after the
        // rig's default hooks and before the controller is activated, so start-up already sees
        // them.
        using var rig = new BoardRig(data => data.currency = 42, r =>
        {
            r.Hooks.showMap = () => showMap;
            r.Hooks.loadLastUnlockedLevel = () => loads++;
            r.Hooks.levelNo = () => 3;
            r.Hooks.sendProgressEvent = (name, money, level) => started.Add((name, money, level));
            var popup = new Template("Map Popup");
            popup.Root.AddBehaviour<SceneObjectEntity>();
            r.Controller.hangarTemplateReferences.mapPopup = popup;
            var overlay = new Template(ResourceC.LoadingUI);
            overlay.Root.AddBehaviour<Canvas>();
            overlay.Root.AddBehaviour<LoadingUIMono>().tint = RectTransform.Create("Tint", overlay.Root.GetBehaviour<RectTransform>()!).SceneObject.AddBehaviour<Image>();
            Assets.Register(ResourceC.LoadingUI, overlay);
        });

        rig.System.StartTakeOff();
        // The drag must be ignored once take-off has begun, so the gun stays in its equipment
        // cell.
        rig.Drag(rig.EquipCells[2].Transform.Position, rig.MergeCells[0].Transform.Position);
        Assert.Equal("machine_gun_1", BoardRig.Id(rig.EquipCells[2]));

        // The drag used 10 frames, so this reaches 110 frames, about 1.8 seconds, with nothing
        // loaded yet. The next 60 bring it to 170, about 2.8 seconds, by which time the level or
        // map must be up and the overlay gone.
        rig.Frames(100);
        Assert.Equal(0, loads);
        rig.Frames(60);

        Assert.Contains(("level_started_common", 42L, 3), started);
        Assert.Equal(showMap ? 0 : 1, loads);
        Assert.Equal(showMap, Scenes.Active.RootObjects.Any(o => o.Name.StartsWith("Map Popup", StringComparison.Ordinal) && !o.IsDestroyed));
        Assert.DoesNotContain(Scenes.Active.RootObjects, o => o.Name.StartsWith(ResourceC.LoadingUI, StringComparison.Ordinal) && !o.IsDestroyed);
    }

    /// <summary>A rewarded ad for the buy button that plays until the test answers it.</summary>
    private sealed class HeldAd
    {
        /// <summary>
        /// Stays null until Buy has asked for an ad.
        /// </summary>
        private IAdHandler.RewardedCallback? answer;

        /// <summary>
        /// Replaces the rig's ad hooks, so create it before calling Buy. The request is accepted at
        /// once and its callback kept.
        /// </summary>
        public HeldAd(BoardRig rig)
        {
            rig.Hooks.hasRewarded = () => true;
            rig.Hooks.showRewarded = (source, done) =>
            {
                Assert.Equal("buy_gun", source);
                answer = done;
                return true;
            };
        }

        /// <summary>
        /// Needs an earlier request; without one the stored callback is null and the call throws.
        /// </summary>
        public void Answer(bool watched) => answer!(watched);
    }
}
