/*
 * Turns each ByteBrew call into one ServiceRecorder entry holding the service name, the method
 * name and the arguments as named values.
 */
namespace SDK;

/// <summary>
/// Recorded by member name through ToString, so renaming a member changes the recorded text.
/// </summary>
public enum ByteBrewProgressionType
{
    Started,
    Completed,
    Failed,
}

public enum ByteBrewAdType
{
    Interstitial,
    Reward,
    Banner,
}

/// <summary>The ByteBrew analytics service, on the desktop: each call is recorded and goes nowhere.</summary>
public sealed class ByteBrewSdk(ServiceRecorder recorder)
{
    public const string ServiceName = "ByteBrew";

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Only sets the flag and records the call; the other methods record whether or not this has
    /// run.
    /// </summary>
    public void InitializeByteBrew()
    {
        IsInitialized = true;
        recorder.Record(ServiceName, "InitializeByteBrew");
    }

    public void NewProgressionEvent(ByteBrewProgressionType status, string environment, string stage) =>
        recorder.Record(ServiceName, "NewProgressionEvent", ("status", status.ToString()), ("environment", environment), ("stage", stage));

    public void NewCustomEvent(string eventName) => recorder.Record(ServiceName, "NewCustomEvent", ("name", eventName));

    /// <summary>
    /// The array is a copy, so a caller that later changes its list does not alter what was
    /// recorded.
    /// </summary>
    public void NewCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        recorder.Record(ServiceName, "NewCustomEvent", ("name", eventName), ("parameters", parameters.ToArray()));

    public void TrackAdEvent(ByteBrewAdType adType, string adNetwork, string adUnitId, double revenue) =>
        recorder.Record(ServiceName, "TrackAdEvent", ("adType", adType.ToString()), ("network", adNetwork), ("adUnitId", adUnitId), ("revenue", revenue));
}
