using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// This frame's input of the engine host of this thread (see <see cref="InputState"/>). Screen positions are
/// pixels with the origin at the bottom-left, y up.
/// </summary>
public static class Input
{
    public static bool TouchSupported => State.TouchSupported;

    public static int TouchCount => State.TouchCount;

    public static Vector2 MousePosition => State.MousePosition;

    public static bool MouseLeftHeld => State.MouseLeftHeld;

    public static bool MouseLeftPressedThisFrame => State.MouseLeftPressedThisFrame;

    public static bool MouseLeftReleasedThisFrame => State.MouseLeftReleasedThisFrame;

    public static bool MouseRightHeld => State.MouseRightHeld;

    public static bool MouseRightPressedThisFrame => State.MouseRightPressedThisFrame;

    public static bool MouseRightReleasedThisFrame => State.MouseRightReleasedThisFrame;

    /// <inheritdoc cref="InputState.ScrollDelta"/>
    public static float ScrollDelta => State.ScrollDelta;

    /// <inheritdoc cref="InputState.TypedCharacters"/>
    public static ReadOnlySpan<char> TypedCharacters => State.TypedCharacters;

    /// <inheritdoc cref="InputState.CursorVisible"/>
    public static bool CursorVisible
    {
        get => State.CursorVisible;
        set => State.CursorVisible = value;
    }

    public static int ScreenWidth => State.ScreenWidth;

    public static int ScreenHeight => State.ScreenHeight;

    /// <summary>Dots per inch, 0 when the platform does not know.</summary>
    public static float Dpi => State.Dpi;

    /// <summary>True while the interface has registered its pointer test, i.e. an interface event system exists.</summary>
    public static bool InterfaceEventSystemExists => State.PointerOverInterface is not null;

    /// <summary>Registered by the interface widgets; null until then, and nothing counts as over the interface.</summary>
    public static IPointerOverInterfaceProvider? PointerOverInterface
    {
        get => State.PointerOverInterface;
        set => State.PointerOverInterface = value;
    }

    private static InputState State => InputState.Of(EngineHost.Current);

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool IsFingerOverInterface(int fingerId) => State.IsFingerOverInterface(fingerId);

    public static bool IsMouseOverInterface() => State.IsMouseOverInterface();

    /// <summary>Feeds the platform's input for the coming frame to the host of this thread.</summary>
    public static void Feed(in RawInputFrame frame) => State.Feed(in frame);
}
