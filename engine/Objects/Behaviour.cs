using System.Collections;

namespace EmberWings.Engine;

/// <summary>
/// Game code attached to a scene object. The engine calls the steps it overrides; a step it does not override
/// costs nothing per frame. Order of a behaviour's life: creation step (once, when its object is live and
/// active), enable, start (before its first per-frame step), then per frame: fixed-rate steps, per-frame
/// step, late step, overlay pass; disable and destroy notifications at the end.
/// </summary>
public abstract class Behaviour
{
    internal SceneObject? owner;
    internal BehaviourType? type;
    internal long sequence;
    internal bool enabled = true;
    internal bool created;
    internal bool enableNotified;
    internal bool started;
    internal bool destroyRequested;
    internal bool destroyed;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The behaviour was never added to a scene object; use SceneObject.AddBehaviour.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled behaviour gets no steps; switching it raises the enable or disable notification.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy of a loaded scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is { } o && o.IsLive && o.activeInHierarchy;

    /// <summary>True from the moment the behaviour (or its object) is being destroyed, including during its notifications.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Removes this behaviour alone at the end of the frame; asking twice is harmless.</summary>
    public void Destroy() => owner?.DestroyBehaviour(this);

    /// <summary>
    /// Runs <paramref name="routine"/> as a routine of this behaviour: its first step at once, then one step per
    /// frame after the per-frame steps, until it ends, is stopped, or the behaviour is destroyed or its object
    /// deactivated. A routine of an object kept across scene loads goes on across the load. An object that is
    /// not live and active cannot start one: that is logged and the routine handed back has already ended.
    /// </summary>
    public BehaviourRoutine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (BehaviourRoutine.Ended(this))
        {
            Log.Warning($"{this} cannot start a routine: its object is not active in a scene.");
            var ended = new BehaviourRoutine(this, routine, 0);
            ended.Stop();
            return ended;
        }

        return RoutineRunner.Of(owner!.Host!).Start(this, routine);
    }

    /// <summary>Ends a routine of this behaviour; it takes no further step. Null or an ended routine is ignored.</summary>
    public void StopRoutine(BehaviourRoutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Ends every routine this behaviour started.</summary>
    public void StopAllRoutines()
    {
        if (owner?.Host is { } host)
        {
            RoutineRunner.Of(host).StopAll(this);
        }
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on \"{owner.Name}\"";

    /// <summary>Runs once, when the object is first live and active (scene load, copy of an active template, first activation).</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, before the first per-frame step and after the creation steps of everything loaded with it.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs at the fixed rate (<see cref="Time.FixedDeltaTime"/>), zero or more times a frame.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs after every per-frame step and the animation evaluation of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>The immediate-mode drawing pass, after the late steps.</summary>
    protected virtual void OnOverlay()
    {
    }

    /// <summary>
    /// The debug-drawing pass, in development runs only, after the overlay pass: lines added to
    /// <see cref="DebugDraw"/> here show over the 3D view for their duration. A player's run never calls it.
    /// </summary>
    protected virtual void OnDrawGizmos()
    {
    }

    /// <summary>The object (or this behaviour) is going away; it already reports destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusLost()
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnQuit()
    {
    }

    // The steps stay protected for game code; the engine reaches them through this one door.
    internal void Run(StepKind step)
    {
        switch (step)
        {
            case StepKind.Create: OnCreate(); break;
            case StepKind.Enable: OnEnabled(); break;
            case StepKind.Disable: OnDisabled(); break;
            case StepKind.Start: OnStart(); break;
            case StepKind.Update: OnUpdate(); break;
            case StepKind.FixedUpdate: OnFixedUpdate(); break;
            case StepKind.LateUpdate: OnLateUpdate(); break;
            case StepKind.Overlay: OnOverlay(); break;
            case StepKind.Gizmos: OnDrawGizmos(); break;
            case StepKind.Destroyed: OnDestroyed(); break;
            case StepKind.FocusLost: OnFocusLost(); break;
            case StepKind.Pause: OnPause(); break;
            case StepKind.Quit: OnQuit(); break;
        }
    }

    internal bool CanStep => enabled && !destroyed && owner!.activeInHierarchy;
}
