using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Services;

/// <summary>The store review prompt; the store decides whether its dialog really shows.</summary>
public sealed class RateUsSystem : SystemBase
{
    public void OnAwake()
    {
    }

    /// <summary>Asks the store's review flow for its rating dialog.</summary>
    public void ShowRateUs()
    {
        Log.Info("[RateUsSystem] Show rate us");
        var review = Platform.Review;
        var request = review.RequestReview();
        if (request.IsDone && request.ErrorCode == 0)
        {
            review.LaunchReview(request);
        }
    }
}
