namespace EmberWings.Engine;

/// <summary>
/// The behaviour routines of one engine host, stepped once per frame right after the per-frame steps and before
/// the animation evaluation. A routine started during a frame has had its first step at once and gets its next
/// one in the following frame. Once its list has grown, a frame allocates nothing.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly EngineHost host;
    private readonly List<BehaviourRoutine> routines = [];

    private RoutineRunner(EngineHost host)
    {
        this.host = host;
        host.AddSubsystem(FramePhase.AfterUpdate, Step, int.MinValue);
    }

    public static RoutineRunner Of(EngineHost host) => HostFeature.Get(host, static h => new RoutineRunner(h));

    public BehaviourRoutine Start(Behaviour owner, System.Collections.IEnumerator enumerator)
    {
        // Between frames (a scene being built) the next frame is the following one.
        var frame = host.IsInFrame ? host.Clock.FrameCount : host.Clock.FrameCount - 1;
        var routine = new BehaviourRoutine(owner, enumerator, frame);
        if (routine.Step())
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (ReferenceEquals(routines[i].Owner, owner))
            {
                routines[i].Stop();
            }
        }
    }

    private void Step()
    {
        var frame = host.Clock.FrameCount;
        // Routines started by a step of this pass are not stepped again in it: the count is taken first.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.StartFrame == frame)
            {
                continue;
            }

            if (BehaviourRoutine.Ended(routine.Owner))
            {
                routine.Stop();
            }
            else
            {
                routine.Step();
            }
        }

        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routines[kept++] = routine;
            }
            else
            {
                routine.Stop();
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }
}
