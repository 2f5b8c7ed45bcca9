using System.Globalization;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.Services;
using Korin.UI;

namespace Game.Interface.Popups;

/// <summary>
/// The gift popup's bar: a watch click with a rewarded ad ready shows the ad, a watched ad counts toward the
/// gifts in the player's record, and the bar eases toward the count. Nothing in the game opens the popup yet;
/// a scene that places one gets it stepped.
/// </summary>
public sealed class DailyRewardedSystem : SystemBase
{
    /// <summary>The bar moves at most this much of its length a second.</summary>
    public const float FillSpeed = 10f;

    private static readonly IAdHandler.RewardedCallback countWatched = static watched =>
    {
        if (watched)
        {
            SaveUtils.Load<PlayerData>().dailyRewardNumberOfWatchedRewarded++;
        }
    };

    private readonly Filter.Iterator<DailyRewardedPopupComp> step;
    private int largestGift;

    public DailyRewardedSystem() => step = Step;

    public void OnStart() => SpawnPopup();

    public void SpawnPopup()
    {
        var currency = SaveUtils.Load<PlayerData>().currency;
        Q().For((ref CurrencyDataComp counter) => counter.Init(currency, 0));
        if (GetInjection<TemplateReferences>()?.dailyRewardedPopup is not { } template)
        {
            Log.Error("[DailyRewardedSystem] No gift popup template; the popup stays closed");
            return;
        }

        SceneObjectEntityCreation.Instantiate(world, template);
        largestGift = 0;
        Q().For((ref GiftUIComp gift) =>
        {
            gift.moneyAmountText?.Text = gift.rewardMoneyAmount.ToString(CultureInfo.InvariantCulture);
            largestGift = Math.Max(largestGift, gift.numberOfRewardedNeeded);
        });
        Q().For((ref DailyRewardedPopupComp popup) => popup.maxRewarded = largestGift);
    }

    public void OnUpdate() => Q().For(step);

    /// <summary>How full the bar should be: none while no gift needs any ad, so an empty popup never reads as full.</summary>
    public static float TargetFill(int watched, int maxRewarded) => maxRewarded > 0 ? (float)watched / maxRewarded : 0f;

    private static void Step(ref DailyRewardedPopupComp popup)
    {
        if (popup.watchButton is { clicked: true } && AdService.Instance is { } ads && ads.HasRewarded())
        {
            ads.ShowRewarded(countWatched);
        }

        if (popup.fillBar is not { } bar)
        {
            return;
        }

        var target = TargetFill(SaveUtils.Load<PlayerData>().dailyRewardNumberOfWatchedRewarded, popup.maxRewarded);
        var most = FillSpeed * Time.DeltaTime;
        var gap = target - bar.FillAmount;
        bar.FillAmount = MathF.Abs(gap) <= most ? target : bar.FillAmount + MathF.CopySign(most, gap);
    }
}
