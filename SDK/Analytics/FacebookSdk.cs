namespace SDK;

/// <summary>
/// The Facebook service, on the desktop: initialisation completes from the frame loop after the call, and can
/// be scripted to fail.
/// </summary>
public sealed class FacebookSdk(ServiceRecorder recorder)
{
    public const string ServiceName = "Facebook";

    private readonly List<Action> pending = [];

    public bool IsInitialized { get; private set; }

    /// <summary>When set, initialisation completes without the service becoming initialised.</summary>
    public bool FailInitialization { get; set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        ArgumentNullException.ThrowIfNull(onHideUnity);
        recorder.Record(ServiceName, "Init");
        var fail = FailInitialization;
        pending.Add(() =>
        {
            IsInitialized = !fail;
            recorder.Record(ServiceName, "event:InitComplete", ("initialized", IsInitialized));
            onInitComplete();
        });
    }

    /// <summary>Marks the service as initialised before the game starts it, as a second start of the app finds it.</summary>
    public void MarkInitialized() => IsInitialized = true;

    public void ActivateApp() => recorder.Record(ServiceName, "ActivateApp");

    public void Pump()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var due = pending.ToArray();
        pending.Clear();
        foreach (var action in due)
        {
            action();
        }
    }
}
