using System.Numerics;
using EmberWings.Engine;
using EngineInput = EmberWings.Engine.Input;

namespace Korin.Input;

/// <summary>
/// Turns the platform's touches (or the mouse's left button where there is no touch) into one record per
/// finger per frame. It steps ahead of every ordinary behaviour, so all of them read this frame's records.
/// </summary>
[ExecutionOrder(-999)]
public sealed partial class FingerManagerMono : Behaviour
{
    public const string ObjectName = "[Korin] FingerManagerMono";

    /// <summary>The tracker of the engine host of this thread; none before a host exists.</summary>
    public static FingerManagerMono? instance
    {
        get => EngineHost.CurrentOrNull is { } host ? Slot.Of(host).Instance : null;
        set => Slot.Of(EngineHost.Current).Instance = value;
    }

    public readonly State fingerStates = new();
    public readonly List<TouchEvent> events = new(EventCapacity);
    public readonly HashSet<int> fingersWithEvents = new(EventCapacity);

    // Every finger can report in the same frame that every earlier record vanishes.
    private const int EventCapacity = 2 * (RawInputFrame.MaxTouches + 1);

    /// <summary>Creates the tracker once per run, after the first scene has loaded; later calls find it.</summary>
    public static FingerManagerMono Instantiate()
    {
        // A second tracker would fold every touch in twice a frame.
        if (Scenes.FindBehaviour<FingerManagerMono>(includeInactive: true) is { IsDestroyed: false } existing)
        {
            instance = existing;
            return existing;
        }

        var tracker = new SceneObject(ObjectName) { KeepAcrossSceneLoads = true };
        var made = tracker.AddBehaviour<FingerManagerMono>();
        instance = made;
        return made;
    }

    protected override void OnUpdate() => Track();

    protected override void OnDestroyed()
    {
        if (SceneObject.Scene?.Host is { } host && ReferenceEquals(Slot.Of(host).Instance, this))
        {
            Slot.Of(host).Instance = null;
        }
    }

    private void Track()
    {
        var current = fingerStates.fingerCurrentStates;
        var old = fingerStates.fingerOldStates;

        // A finger that lifted last frame has had its one frame with upThisFrame.
        for (var i = current.Count - 1; i >= 0; i--)
        {
            if (!current[i].down)
            {
                current.RemoveAt(i);
            }
        }

        events.Clear();
        if (EngineInput.TouchSupported)
        {
            ReadTouches();
        }
        else
        {
            ReadMouse();
        }

        fingersWithEvents.Clear();
        for (var i = 0; i < events.Count; i++)
        {
            fingersWithEvents.Add(events[i].fingerId);
        }

        // A record whose finger the platform stopped reporting without an end must still end.
        for (var i = 0; i < current.Count; i++)
        {
            var record = current[i];
            if (fingersWithEvents.Add(record.id))
            {
                events.Add(new TouchEvent { upThisFrame = true, onUI = record.onUI, fingerId = record.id, screenPosition = record.pos });
            }
        }

        var dt = Time.DeltaTime;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            State.Set(current, Next(State.Find(old, e.fingerId), e, dt), e.fingerId);
        }

        old.Clear();
        for (var i = 0; i < current.Count; i++)
        {
            State.Set(old, current[i], current[i].id);
        }
    }

    private void ReadTouches()
    {
        var count = EngineInput.TouchCount;
        var interfaceExists = EngineInput.InterfaceEventSystemExists;
        for (var i = 0; i < count; i++)
        {
            try
            {
                var touch = EngineInput.GetTouch(i);
                events.Add(new TouchEvent
                {
                    downThisFrame = touch.Phase == TouchPhase.Began,
                    upThisFrame = touch.Phase == TouchPhase.Ended,
                    onUI = interfaceExists && EngineInput.IsFingerOverInterface(touch.FingerId),
                    fingerId = touch.FingerId,
                    screenPosition = touch.Position,
                });
            }
            catch (Exception e)
            {
                // One unreadable touch must not cost the other fingers their frame.
                Log.Error("[Korin] FingerManagerMono Exception" + e.Message);
            }
        }
    }

    private void ReadMouse()
    {
        bool down;
        bool up;
        if (EngineInput.MouseLeftReleasedThisFrame)
        {
            (down, up) = (false, true);
        }
        else if (EngineInput.MouseLeftPressedThisFrame)
        {
            (down, up) = (true, false);
        }
        else if (EngineInput.MouseLeftHeld)
        {
            (down, up) = (false, false);
        }
        else
        {
            return;
        }

        events.Add(new TouchEvent
        {
            downThisFrame = down,
            upThisFrame = up,
            onUI = EngineInput.InterfaceEventSystemExists && EngineInput.IsMouseOverInterface(),
            fingerId = 0,
            screenPosition = EngineInput.MousePosition,
        });
    }

    private static Finger Next(in Finger o, in TouchEvent e, float dt)
    {
        var down = (o.down && !e.upThisFrame) || e.downThisFrame;
        if (!e.upThisFrame && !down)
        {
            return default;
        }

        var began = e.downThisFrame;
        return new Finger
        {
            pos = e.screenPosition,
            oldPos = began ? e.screenPosition : o.pos,
            startPos = began ? e.screenPosition : o.startPos,
            downThisFrame = e.downThisFrame,
            upThisFrame = e.upThisFrame,
            down = down,
            onUI = e.onUI,
            inputStartedOnUI = began ? e.onUI : o.inputStartedOnUI,
            duration = began ? 0f : o.duration + dt,
            id = e.fingerId,
            totalDelta = began ? 0f : o.totalDelta + Vector2.Distance(o.pos, e.screenPosition),
        };
    }

    private sealed class Slot
    {
        public FingerManagerMono? Instance { get; set; }

        public static Slot Of(EngineHost host) => HostFeature.Get(host, static _ => new Slot());
    }
}
