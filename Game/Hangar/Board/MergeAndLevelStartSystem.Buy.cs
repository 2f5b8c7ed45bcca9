using EmberWings.Engine;
using Game.Save;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using SDK;

namespace Game.Hangar.Board;

public sealed partial class MergeAndLevelStartSystem
{
    public const string BuyGunAdSource = "buy_gun";

    private readonly List<MergeCellMono> emptyCells = [];

    /// <summary>
    /// The cell the next purchase goes to while it is empty, instead of one drawn at random: a guided lesson puts
    /// its purchase where its guide points, without disturbing the scene's random stream.
    /// </summary>
    public MergeCellMono? nextPurchaseCell;

    // An ad's answer may come at any time, also inside another system's walk; it is only noted here and acted
    // on at the start of the next step of this system, outside every walk.
    private int watchedAdPurchases;
    private MergeCellMono? adCell;
    private bool adPending;

    /// <summary>What a buy click came to.</summary>
    public enum BuyOutcome
    {
        /// <summary>Every merge cell is full: the items pulse, nothing is charged or counted.</summary>
        BoardFull,
        Paid,

        /// <summary>The money was short and a rewarded ad was asked for; it pays when it is watched.</summary>
        AdRequested,

        /// <summary>The money was short and no ad was available (or one is already showing).</summary>
        Nothing,
    }

    /// <summary>A buy click: pay with money, or with a rewarded ad when the money is short, for an item in a random empty merge cell.</summary>
    public BuyOutcome Buy()
    {
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (!board.IsAlive())
        {
            return BuyOutcome.Nothing;
        }

        ref var area = ref board.GetComponent<MergeAreaComp>();
        var price = PriceTable?.GetCurrentGunPrice() ?? 0;
        var cell = nextPurchaseCell is { IsDestroyed: false } reserved && !reserved.entity.IsAlive() ? reserved : GetRandomEmptySpace(in area);
        if (cell is null)
        {
            foreach (var full in area.mergeCells ?? [])
            {
                if (full is not null && full.entity.IsAlive())
                {
                    Pop(full.entity);
                }
            }

            return BuyOutcome.BoardFull;
        }

        var data = SaveUtils.Load<PlayerData>();
        if (data.currency >= price)
        {
            data.currency -= price;
            SpawnGun(cell);
            UpdateButtonStates();
            return BuyOutcome.Paid;
        }

        if (adPending || !Hooks.hasRewarded())
        {
            return BuyOutcome.Nothing;
        }

        adPending = true;
        adCell = cell;
        if (!Hooks.showRewarded(BuyGunAdSource, OnRewardedAnswer))
        {
            adPending = false;
            adCell = null;
            return BuyOutcome.Nothing;
        }

        return BuyOutcome.AdRequested;
    }

    /// <summary>An empty merge cell chosen at random, or none when the board is full; equipment cells never count.</summary>
    public MergeCellMono? GetRandomEmptySpace(in MergeAreaComp area)
    {
        emptyCells.Clear();
        foreach (var cell in area.mergeCells ?? [])
        {
            if (cell is not null && !cell.entity.IsAlive())
            {
                emptyCells.Add(cell);
            }
        }

        return emptyCells.Count == 0 ? null : emptyCells[Rng.Index(emptyCells.Count)];
    }

    /// <summary>Puts the next purchase into the cell, counts it, then saves the board and mounts the equipment.</summary>
    public void SpawnGun(MergeCellMono cell)
    {
        if (ReferenceEquals(cell, nextPurchaseCell))
        {
            nextPurchaseCell = null;
        }

        Hooks.sendEvent(CustomEventNames.BuyGun);
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (board.IsAlive())
        {
            ref var area = ref board.GetComponent<MergeAreaComp>();
            var data = SaveUtils.Load<PlayerData>();
            var template = area.mergeItemPicker?.GetRandomTemplate(data.numberOfItemsPurchased);
            data.numberOfItemsPurchased++;
            var item = template is null ? Entity.Null : SceneObjectEntityCreation.Instantiate(world, template);
            if (item.IsAlive() && item.HasComponent<MergeItemComp>())
            {
                cell.entity = item;
                item.GetComponent<MergeItemComp>().cellMono = cell;
                SetMergeItemPos(item, cell);
                Pop(item);
            }
            else
            {
                Log.Error($"[Hangar] Purchase {data.numberOfItemsPurchased - 1} yields no merge item");
            }

            Play(area.buySoundTemplate);
        }

        Save();
        Equip();
    }

    private MergeItemPriceScriptable? PriceTable => GetInjection<MergeItemPriceScriptable>();

    private void OnRewardedAnswer(bool watched)
    {
        adPending = false;
        if (watched)
        {
            watchedAdPurchases++;
        }
        else
        {
            adCell = null;
        }
    }

    /// <summary>Hands out the items of ads watched since the last step, each into its cell when that is still empty.</summary>
    private void ResolveAdPurchases()
    {
        if (watchedAdPurchases == 0)
        {
            return;
        }

        watchedAdPurchases = 0;
        var chosen = adCell;
        adCell = null;
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (!board.IsAlive())
        {
            return;
        }

        ref var area = ref board.GetComponent<MergeAreaComp>();

        // The board kept taking touches while the ad played: the chosen cell may hold an item now, and
        // writing over it would lose that item at the next save.
        var cell = chosen is not null && !chosen.IsDestroyed && !chosen.entity.IsAlive() ? chosen : GetRandomEmptySpace(in area);
        if (cell is null)
        {
            Log.Warning("[Hangar] The board filled up while the ad played; the ad's item is not given");
            return;
        }

        SpawnGun(cell);
        UpdateButtonStates();
    }
}
