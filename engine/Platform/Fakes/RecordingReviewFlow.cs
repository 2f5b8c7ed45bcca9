namespace EmberWings.Engine;

/// <summary>
/// Keeps the review steps it was asked for. Steps complete at once with the set error codes, or, with
/// <see cref="CompleteAtOnce"/> off, wait until the test completes them.
/// </summary>
public sealed class RecordingReviewFlow : IReviewFlow
{
    public bool CompleteAtOnce { get; set; } = true;

    public int RequestErrorCode { get; set; }

    public int LaunchErrorCode { get; set; }

    public List<ReviewOperation> Requests { get; } = [];

    public List<ReviewOperation> Launches { get; } = [];

    public ReviewOperation RequestReview() => Record(Requests, RequestErrorCode);

    public ReviewOperation LaunchReview(ReviewOperation request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return Record(Launches, LaunchErrorCode);
    }

    private ReviewOperation Record(List<ReviewOperation> into, int errorCode)
    {
        var operation = new ReviewOperation();
        if (CompleteAtOnce)
        {
            operation.Complete(errorCode);
        }

        into.Add(operation);
        return operation;
    }
}
