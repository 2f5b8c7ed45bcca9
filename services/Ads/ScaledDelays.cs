using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// Actions waiting for seconds of scaled time, stepped once per frame by the behaviour that owns them. A wait
/// starts counting with the frame after it was asked for, as a routine's wait does once it has been started.
/// </summary>
public sealed class ScaledDelays
{
    private readonly List<Pending> pending = [];

    public int Count => pending.Count;

    public void Start(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Add(new Pending(seconds, action, FrameStamp.Current));
    }

    public void Clear() => pending.Clear();

    /// <summary>Counts this frame's scaled time and runs every action whose wait is over, in the order they were asked for.</summary>
    public void Step()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var frame = FrameStamp.Current;
        // Actions may ask for new waits; those join after this pass.
        var count = pending.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = pending[i];
            if (wait.Frame != frame)
            {
                wait.Remaining -= dt;
            }

            if (wait.Frame != frame && wait.Remaining <= 0f)
            {
                RunSafely(wait.Action);
                if (pending.Count < count)
                {
                    // The action cleared the waits; nothing of this pass is left to keep.
                    return;
                }

                continue;
            }

            pending[kept++] = wait;
        }

        for (var i = count; i < pending.Count; i++)
        {
            pending[kept++] = pending[i];
        }

        pending.RemoveRange(kept, pending.Count - kept);
    }

    private static void RunSafely(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Services] A delayed call failed");
        }
    }

    private struct Pending(float remaining, Action action, int frame)
    {
        public float Remaining = remaining;
        public readonly Action Action = action;
        public readonly int Frame = frame;
    }
}
