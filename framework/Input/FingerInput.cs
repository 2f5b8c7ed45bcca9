namespace Korin.Input;

/// <summary>
/// Game code's door to this frame's finger records. Without a tracker every read answers "no finger".
/// </summary>
public static class FingerInput
{
    /// <summary>The tracker of the engine host that runs now; a destroyed tracker is none.</summary>
    public static FingerManagerMono? data =>
        FingerManagerMono.instance is { IsDestroyed: false } tracker && tracker.SceneObject.Scene is not null
            ? tracker
            : null;

    /// <summary>Finger 0: the mouse, or the first finger on a touch screen.</summary>
    public static Finger Default() => GetById(0);

    public static Finger GetById(int fingerId) =>
        data is { } tracker ? FingerManagerMono.State.Find(tracker.fingerStates.fingerCurrentStates, fingerId) : default;

    public static Finger GetByIdx(int idx)
    {
        var records = data?.fingerStates.fingerCurrentStates;
        return records is not null && (uint)idx < (uint)records.Count ? records[idx] : default;
    }

    public static int Count() => data?.fingerStates.fingerCurrentStates.Count ?? 0;

    public static void SetDefault(Finger finger) => SetById(finger, 0);

    /// <summary>Replaces the record with that id (or appends one); the tracker's next frame treats it like a real finger.</summary>
    public static void SetById(Finger finger, int fingerId) =>
        FingerManagerMono.State.Set(Tracker().fingerStates.fingerCurrentStates, finger, fingerId);

    public static void ResetAll()
    {
        if (data is not { } tracker)
        {
            return;
        }

        tracker.fingerStates.fingerCurrentStates.Clear();
        tracker.fingerStates.fingerOldStates.Clear();
    }

    private static FingerManagerMono Tracker() =>
        data ?? throw new InvalidOperationException("There is no finger tracker to write to; create it with FingerManagerMono.Instantiate first.");
}
