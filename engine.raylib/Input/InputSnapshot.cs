using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Everything the player did this frame, read once at the start of the frame. Positions are engine screen
/// coordinates (origin bottom-left, y up). The mouse's left button is the pointer, which the game treats as its
/// first finger; <see cref="Touches"/> holds the platform's own touch points, where it reports any (desktop
/// platforms report the held mouse there too). Key codes are the window layer's own numbering.
/// </summary>
public struct InputSnapshot
{
    public const int MaxTouches = 10;
    public const int KeyCodeLimit = 384;

    public TouchPoints Touches;
    public KeyBits KeysDown;
    public KeyBits KeysPressed;
    public TypedChars Typed;

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    public int TouchCount { get; set; }

    public bool RightButtonDown { get; set; }

    public bool RightButtonPressed { get; set; }

    /// <summary>Wheel notches since the last frame; positive turned away from the player.</summary>
    public float WheelMove { get; set; }

    public int TypedCount { get; set; }

    public Vector2 ScreenSize { get; set; }

    public readonly bool IsKeyDown(int keyCode) => Test(KeysDown, keyCode);

    public readonly bool WasKeyPressed(int keyCode) => Test(KeysPressed, keyCode);

    public void SetKey(int keyCode, bool down, bool pressed)
    {
        if ((uint)keyCode >= KeyCodeLimit)
        {
            return;
        }

        Set(ref KeysDown, keyCode, down);
        Set(ref KeysPressed, keyCode, pressed);
    }

    private static bool Test(in KeyBits bits, int keyCode) =>
        (uint)keyCode < KeyCodeLimit && (bits[keyCode >> 6] & (1UL << (keyCode & 63))) != 0;

    private static void Set(ref KeyBits bits, int keyCode, bool value)
    {
        var mask = 1UL << (keyCode & 63);
        bits[keyCode >> 6] = value ? bits[keyCode >> 6] | mask : bits[keyCode >> 6] & ~mask;
    }
}
