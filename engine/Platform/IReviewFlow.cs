namespace EmberWings.Engine;

/// <summary>The store's in-app review prompt: request a review, then launch it with the request's result.</summary>
public interface IReviewFlow
{
    ReviewOperation RequestReview();

    ReviewOperation LaunchReview(ReviewOperation request);
}
