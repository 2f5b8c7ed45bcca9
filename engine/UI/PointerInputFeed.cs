namespace EmberWings.Engine;

/// <summary>
/// Hands the input state's fingers and mouse to the interface each frame, before the behaviours' per-frame
/// steps, and answers the input state's pointer-over-interface question from the interface's hits. A pointer
/// pressed on the immediate-mode overlay belongs to the overlay until it lifts: the interface never sees it, and
/// it counts as over the interface so the game's own finger handling leaves it alone too.
/// </summary>
internal sealed class PointerInputFeed : IPointerOverInterfaceProvider
{
    /// <summary>The mouse's pointer id: apart from finger ids, which start at 0.</summary>
    public const int MousePointerId = -1;

    private const int MaxPointers = 16;

    private readonly EngineHost host;
    private readonly EventSystem eventSystem;
    private readonly PointerSample[] samples = new PointerSample[MaxPointers];
    private readonly int[] captured = new int[MaxPointers];
    private readonly bool[] lifted = new bool[MaxPointers];
    private int capturedCount;

    public PointerInputFeed(EngineHost host, EventSystem eventSystem)
    {
        this.host = host;
        this.eventSystem = eventSystem;
        InputState.Of(host).PointerOverInterface = this;
        host.AddSubsystem(FramePhase.BeforeUpdate, Feed);
    }

    public bool IsFingerOverInterface(int fingerId) => IsCaptured(fingerId) || eventSystem.IsPointerOverInterface(fingerId);

    public bool IsMouseOverInterface() => IsCaptured(MousePointerId) || eventSystem.IsPointerOverInterface(MousePointerId);

    private void Feed()
    {
        if (!eventSystem.FeedFromInput)
        {
            return;
        }

        var input = InputState.Of(host);
        ForgetLifted();
        var count = 0;
        for (var i = 0; i < input.TouchCount && count < MaxPointers; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Cancelled)
            {
                // Left out, a pointer counts as lost: its press ends without a click.
                if (IndexOfCaptured(touch.FingerId) is var at and >= 0)
                {
                    lifted[at] = true;
                }

                continue;
            }

            var phase = touch.Phase switch
            {
                TouchPhase.Began => PointerPhase.Pressed,
                TouchPhase.Ended => PointerPhase.Released,
                _ => PointerPhase.Held,
            };
            if (!TakenByOverlay(touch.FingerId, touch.Position, phase, input.ScreenHeight))
            {
                samples[count++] = new PointerSample(touch.FingerId, touch.Position, phase);
            }
        }

        // The mouse plays a finger of its own while its left button is down, and on the frame it comes up.
        if (count < MaxPointers && (input.MouseLeftHeld || input.MouseLeftReleasedThisFrame))
        {
            var phase = input.MouseLeftPressedThisFrame ? PointerPhase.Pressed
                : input.MouseLeftReleasedThisFrame ? PointerPhase.Released
                : PointerPhase.Held;
            if (!TakenByOverlay(MousePointerId, input.MousePosition, phase, input.ScreenHeight))
            {
                samples[count++] = new PointerSample(MousePointerId, input.MousePosition, phase);
            }
        }

        eventSystem.Process(samples.AsSpan(0, count));
    }

    // A press on the overlay's last pass captures its pointer; the capture ends the frame after the pointer lifts,
    // so the lifting frame still counts as over the interface.
    private bool TakenByOverlay(int id, System.Numerics.Vector2 position, PointerPhase phase, int screenHeight)
    {
        var at = IndexOfCaptured(id);
        if (at < 0 && phase == PointerPhase.Pressed && capturedCount < MaxPointers && host.Overlay.Covers(new System.Numerics.Vector2(position.X, screenHeight - position.Y)))
        {
            at = capturedCount++;
            captured[at] = id;
            lifted[at] = false;
        }

        if (at < 0)
        {
            return false;
        }

        lifted[at] |= phase == PointerPhase.Released;
        return true;
    }

    private void ForgetLifted()
    {
        for (var i = capturedCount - 1; i >= 0; i--)
        {
            if (lifted[i])
            {
                capturedCount--;
                captured[i] = captured[capturedCount];
                lifted[i] = lifted[capturedCount];
            }
        }
    }

    private bool IsCaptured(int id) => IndexOfCaptured(id) >= 0;

    private int IndexOfCaptured(int id)
    {
        for (var i = 0; i < capturedCount; i++)
        {
            if (captured[i] == id)
            {
                return i;
            }
        }

        return -1;
    }
}
