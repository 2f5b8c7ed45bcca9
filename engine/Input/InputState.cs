using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The input of one engine host for the current frame, derived in the input phase from the raw frames the
/// platform feeds. Fingers get their phases by id from one frame to the next, because the window reports bare
/// touch points. Nothing here allocates after construction.
/// </summary>
public sealed class InputState
{
    // A frame can report every live finger as gone and as many new ones.
    private const int MaxReported = RawInputFrame.MaxTouches * 2;

    private readonly Touch[] touches = new Touch[MaxReported];
    private readonly RawTouch[] live = new RawTouch[RawInputFrame.MaxTouches];
    private readonly bool[] liveSeen = new bool[RawInputFrame.MaxTouches];
    private readonly RawTouch[] nextLive = new RawTouch[RawInputFrame.MaxTouches];
    private readonly char[] typed = new char[RawInputFrame.MaxTypedChars];
    private int typedCount;
    private bool rightHeld;
    private bool rightWasHeld;
    private RawInputFrame pending;
    private int touchCount;
    private int liveCount;
    private bool mouseHeld;
    private bool mouseWasHeld;
    private KeySet keysHeld;
    private KeySet keysDown;
    private KeySet keysUp;

    private InputState(EngineHost host) =>
        host.AddSubsystem(FramePhase.Input, Update, int.MinValue);

    public bool TouchSupported { get; private set; }

    /// <summary>Fingers reported this frame: the touched points in platform order, then the fingers that left.</summary>
    public int TouchCount => touchCount;

    public Vector2 MousePosition { get; private set; }

    public bool MouseLeftHeld => mouseHeld;

    public bool MouseLeftPressedThisFrame => mouseHeld && !mouseWasHeld;

    public bool MouseLeftReleasedThisFrame => !mouseHeld && mouseWasHeld;

    public bool MouseRightHeld => rightHeld;

    public bool MouseRightPressedThisFrame => rightHeld && !rightWasHeld;

    public bool MouseRightReleasedThisFrame => !rightHeld && rightWasHeld;

    /// <summary>Wheel notches turned this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The characters typed this frame, in order; Backspace and Enter are keys (<see cref="Key.Backspace"/>, <see cref="Key.Enter"/>).</summary>
    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    /// <summary>Whether the window shows the mouse cursor; the window backend applies it every frame.</summary>
    public bool CursorVisible { get; set; } = true;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Dots per inch, 0 when the platform does not know.</summary>
    public float Dpi { get; private set; }

    /// <summary>Set by the interface widgets; without one nothing is ever over the interface.</summary>
    public IPointerOverInterfaceProvider? PointerOverInterface { get; set; }

    /// <summary>The state of <paramref name="host"/>, made (and hooked into its input phase) on first use.</summary>
    public static InputState Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return HostFeature.Get(host, static h => new InputState(h));
    }

    /// <summary>Hands over the platform's input for the coming frame; the last frame fed stays in force until the next feed.</summary>
    public void Feed(in RawInputFrame frame) => pending = frame;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{touchCount} touches this frame.");
        }

        return touches[index];
    }

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    public bool IsFingerOverInterface(int fingerId) => PointerOverInterface?.IsFingerOverInterface(fingerId) ?? false;

    public bool IsMouseOverInterface() => PointerOverInterface?.IsMouseOverInterface() ?? false;

    internal void Update()
    {
        ref readonly var raw = ref pending;
        TouchSupported = raw.TouchSupported;
        ScreenWidth = Math.Max(0, raw.ScreenWidth);
        ScreenHeight = Math.Max(0, raw.ScreenHeight);
        Dpi = float.IsFinite(raw.Dpi) && raw.Dpi > 0f ? raw.Dpi : 0f;

        mouseWasHeld = mouseHeld;
        mouseHeld = raw.MouseLeftHeld;
        MousePosition = raw.MousePosition;

        rightWasHeld = rightHeld;
        rightHeld = raw.MouseRightHeld;
        ScrollDelta = float.IsFinite(raw.ScrollDelta) ? raw.ScrollDelta : 0f;
        typedCount = raw.TypedCount;
        for (var i = 0; i < typedCount; i++)
        {
            typed[i] = raw.GetTypedChar(i);
        }

        keysDown = KeySet.Except(raw.KeysHeld, keysHeld);
        keysUp = KeySet.Except(keysHeld, raw.KeysHeld);
        keysHeld = raw.KeysHeld;

        UpdateTouches(in raw);
        // A frame that is not fed again keeps its levels, but what was typed or turned happened once.
        pending.ClearEvents();
    }

    private void UpdateTouches(in RawInputFrame raw)
    {
        touchCount = 0;
        Array.Clear(liveSeen, 0, liveCount);
        var interrupted = raw.TouchesInterrupted || !raw.TouchSupported;
        var nextCount = 0;
        if (!interrupted)
        {
            for (var i = 0; i < raw.TouchCount; i++)
            {
                var point = raw.GetTouch(i);
                if (IsListed(nextLive, nextCount, point.Id))
                {
                    // A platform that lists one finger twice must not make it begin and move in one frame.
                    continue;
                }

                var before = IndexOf(live, liveCount, point.Id);
                if (before < 0)
                {
                    touches[touchCount++] = new Touch(point.Id, TouchPhase.Began, point.Position, Vector2.Zero);
                }
                else
                {
                    liveSeen[before] = true;
                    var delta = point.Position - live[before].Position;
                    var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                    touches[touchCount++] = new Touch(point.Id, phase, point.Position, delta);
                }

                nextLive[nextCount++] = point;
            }
        }

        var gone = interrupted ? TouchPhase.Cancelled : TouchPhase.Ended;
        for (var i = 0; i < liveCount; i++)
        {
            if (!liveSeen[i])
            {
                touches[touchCount++] = new Touch(live[i].Id, gone, live[i].Position, Vector2.Zero);
            }
        }

        Array.Copy(nextLive, live, nextCount);
        liveCount = nextCount;
    }

    private static int IndexOf(RawTouch[] points, int count, int id)
    {
        for (var i = 0; i < count; i++)
        {
            if (points[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsListed(RawTouch[] points, int count, int id) => IndexOf(points, count, id) >= 0;
}
