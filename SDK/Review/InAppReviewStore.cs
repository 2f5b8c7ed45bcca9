namespace SDK;

/// <summary>
/// The store's in-app review flow, on the desktop: a request and a launch that each answer from the frame loop
/// with an error code (0 for none), never inside the call. There is no store here, so a launch only says in the
/// log and the recording that the rating dialog would show; the error codes are set to try the failures.
/// </summary>
public sealed class InAppReviewStore
{
    public const string ServiceName = "InAppReview";

    private readonly ServiceRecorder recorder;
    private readonly List<(ReviewOperation Operation, int Error, ReviewInfo? Result)> due = [];

    public InAppReviewStore(ServiceRecorder recorder) => this.recorder = recorder ?? throw new ArgumentNullException(nameof(recorder));

    /// <summary>When not 0, every request fails with this code.</summary>
    public int RequestError { get; set; }

    /// <summary>When not 0, every launch fails with this code.</summary>
    public int LaunchError { get; set; }

    /// <summary>A new client of the flow, as the game makes one for each prompt.</summary>
    public ReviewManager NewManager() => new(this);

    internal ReviewOperation Request()
    {
        recorder.Record(ServiceName, "RequestReviewFlow");
        var operation = new ReviewOperation();
        due.Add((operation, RequestError, RequestError == 0 ? new ReviewInfo() : null));
        return operation;
    }

    internal ReviewOperation Launch(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        recorder.Record(ServiceName, "LaunchReviewFlow");
        var operation = new ReviewOperation();
        due.Add((operation, LaunchError, null));
        if (LaunchError == 0)
        {
            EmberWings.Engine.Log.Info("[InAppReview] Stand-in: the store's rating dialog would show now");
        }

        return operation;
    }

    /// <summary>Completes the operations begun before this frame.</summary>
    public void Pump()
    {
        if (due.Count == 0)
        {
            return;
        }

        var now = due.ToArray();
        due.Clear();
        foreach (var (operation, error, result) in now)
        {
            recorder.Record(ServiceName, "event:Completed", ("error", error));
            operation.Complete(error, result);
        }
    }
}

/// <summary>One client of the review flow: ask for the flow, then launch it with what the request returned.</summary>
public sealed class ReviewManager
{
    private readonly InAppReviewStore store;

    internal ReviewManager(InAppReviewStore store) => this.store = store;

    public ReviewOperation RequestReviewFlow() => store.Request();

    public ReviewOperation LaunchReviewFlow(ReviewInfo info) => store.Launch(info);
}

/// <summary>What a successful request hands to the launch.</summary>
public sealed class ReviewInfo;

/// <summary>An answer still to come: done once the store has answered, with its error code (0 for none).</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public int Error { get; private set; }

    public ReviewInfo? Result { get; private set; }

    internal void Complete(int error, ReviewInfo? result)
    {
        Error = error;
        Result = result;
        IsDone = true;
    }
}
