using System.Collections;
using EmberWings.Engine;
using Game.Boot;
using Korin.Ecs;
using Korin.Misc;
using SDK;

namespace Game.Services;

/// <summary>
/// The store review prompt: each time the hangar opens after level 6 was the last level played, the store's
/// in-app review flow is asked to show its rating dialog. The store decides whether it really shows.
/// </summary>
public sealed class RateUsSystem : SystemBase
{
    public const int RateUsLevel = 6;

    /// <summary>The store's review client, made when the prompt is shown.</summary>
    public ReviewManager? reviewManager;

    public void OnAwake()
    {
        if (CustomSceneManager.LevelNo == RateUsLevel)
        {
            ShowRateUs();
        }
    }

    public void ShowRateUs()
    {
        Log.Info("[RateUsSystem] Show rate us");
        reviewManager = OutsideServices.Current.Review.NewManager();
        this.StartRoutine(Review());
    }

    public IEnumerator Review()
    {
        Log.Info("[Android InApp Review] Show");
        var request = reviewManager!.RequestReviewFlow();
        while (!request.IsDone)
        {
            yield return null;
        }

        // A refused request is the store's own decision not to ask now; nothing to tell the player.
        if (request.Error != 0 || request.Result is null)
        {
            yield break;
        }

        var launch = reviewManager.LaunchReviewFlow(request.Result);
        while (!launch.IsDone)
        {
            yield return null;
        }

        if (launch.Error != 0)
        {
            Log.Error($"[Android InApp Review] {launch.Error}");
        }
        else
        {
            Log.Info("Show Review");
        }
    }
}
