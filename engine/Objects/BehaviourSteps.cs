namespace EmberWings.Engine;

/// <summary>
/// The per-step lists of one engine host. A behaviour joins the lists of the steps its type overrides when its
/// start step runs, so nothing is stepped before it has started.
/// </summary>
internal sealed class BehaviourSteps
{
    private readonly List<Behaviour> waitingForStart = [];
    private readonly BehaviourList update = new();
    private readonly BehaviourList fixedUpdate = new();
    private readonly BehaviourList lateUpdate = new();
    private readonly BehaviourList overlay = new();
    private readonly BehaviourList gizmos = new();
    private readonly BehaviourList applicationEvents = new();
    private bool hasDestroyed;

    public void AddCreated(Behaviour behaviour)
    {
        waitingForStart.Add(behaviour);
        if (behaviour.type!.HasApplicationEvents)
        {
            applicationEvents.Add(behaviour);
        }
    }

    public void MarkDestroyed() => hasDestroyed = true;

    /// <summary>Starts every created behaviour that is active and enabled; the others keep waiting.</summary>
    public void RunStarts()
    {
        if (waitingForStart.Count == 0)
        {
            return;
        }

        // Behaviours created by a start step join this same pass: the count is read on every turn.
        for (var i = 0; i < waitingForStart.Count; i++)
        {
            var behaviour = waitingForStart[i];
            if (behaviour.started || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.started = true;
            var info = behaviour.type!;
            if (info.HasUpdate)
            {
                update.Add(behaviour);
            }

            if (info.HasFixedUpdate)
            {
                fixedUpdate.Add(behaviour);
            }

            if (info.HasLateUpdate)
            {
                lateUpdate.Add(behaviour);
            }

            if (info.HasOverlay)
            {
                overlay.Add(behaviour);
            }

            if (info.HasGizmos)
            {
                gizmos.Add(behaviour);
            }

            BehaviourCalls.Invoke(behaviour, StepKind.Start);
        }

        waitingForStart.RemoveAll(static b => b.started || b.destroyed);
        update.SortIfNeeded();
        fixedUpdate.SortIfNeeded();
        lateUpdate.SortIfNeeded();
        overlay.SortIfNeeded();
        gizmos.SortIfNeeded();
    }

    public void RunUpdate() => update.Run(StepKind.Update);

    public void RunFixedUpdate() => fixedUpdate.Run(StepKind.FixedUpdate);

    public void RunLateUpdate() => lateUpdate.Run(StepKind.LateUpdate);

    public void RunOverlay() => overlay.Run(StepKind.Overlay);

    public void RunGizmos() => gizmos.Run(StepKind.Gizmos);

    public void NotifyApplication(StepKind notification)
    {
        applicationEvents.SortIfNeeded();
        applicationEvents.Run(notification);
    }

    /// <summary>Drops destroyed behaviours from every list; run once destruction is over.</summary>
    public void RemoveDestroyed()
    {
        if (!hasDestroyed)
        {
            return;
        }

        hasDestroyed = false;
        waitingForStart.RemoveAll(static b => b.destroyed);
        update.RemoveDestroyed();
        fixedUpdate.RemoveDestroyed();
        lateUpdate.RemoveDestroyed();
        overlay.RemoveDestroyed();
        gizmos.RemoveDestroyed();
        applicationEvents.RemoveDestroyed();
    }
}
