namespace EmberWings.Engine;

/// <summary>The desktop has no store to rate in: both steps log and succeed at once.</summary>
public sealed class DesktopReviewFlow : IReviewFlow
{
    public ReviewOperation RequestReview()
    {
        Log.Info("[Platform] review requested");
        return Done(0);
    }

    public ReviewOperation LaunchReview(ReviewOperation request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Log.Info("[Platform] review prompt launched; the desktop shows none");
        return Done(0);
    }

    private static ReviewOperation Done(int errorCode)
    {
        var operation = new ReviewOperation();
        operation.Complete(errorCode);
        return operation;
    }
}
