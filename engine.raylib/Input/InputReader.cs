using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>Reads the window's input into an <see cref="InputSnapshot"/> once per frame.</summary>
internal static class InputReader
{
    // The renderer's key codes run from 32 (space) up to the keypad and modifiers below 350.
    private const int FirstKeyCode = 32;
    private const int LastKeyCode = 348;

    public static void Read(ref InputSnapshot snapshot)
    {
        snapshot = default;
        // The engine's screen is the game's frame in the window, not the whole window.
        float height = WindowFrame.Height;
        snapshot.ScreenSize = new(WindowFrame.Width, height);
        // Presses and releases in the order they came, one change a frame, so a quick tap is never lost.
        var left = MouseButtonHook.Left.Next(RL.IsMouseButtonDown(MouseButton.Left), RL.GetMousePosition());
        snapshot.PointerPosition = ScreenSpace.ToEngine(WindowFrame.ToFrame(left.Position), height);
        snapshot.PointerDown = left.Down;
        snapshot.PointerPressed = left.Pressed;
        snapshot.PointerReleased = left.Released;
        snapshot.RightButtonDown = RL.IsMouseButtonDown(MouseButton.Right);
        snapshot.RightButtonPressed = RL.IsMouseButtonPressed(MouseButton.Right);
        snapshot.WheelMove = RL.GetMouseWheelMove();

        // Typed text comes as a queue of code points that empties itself every frame; what does not fit in one
        // char (outside the basic plane) or in the frame is dropped.
        var typed = 0;
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (typed < RawInputFrame.MaxTypedChars && c is > 0 and <= char.MaxValue)
            {
                snapshot.Typed[typed++] = (char)c;
            }
        }

        snapshot.TypedCount = typed;

        var touches = Math.Min(RL.GetTouchPointCount(), InputSnapshot.MaxTouches);
        for (var i = 0; i < touches; i++)
        {
            snapshot.Touches[i] = new TouchPoint(RL.GetTouchPointId(i), ScreenSpace.ToEngine(WindowFrame.ToFrame(RL.GetTouchPosition(i)), height));
        }

        snapshot.TouchCount = touches;

        for (var key = FirstKeyCode; key <= LastKeyCode; key++)
        {
            bool down = RL.IsKeyDown((KeyboardKey)key);
            bool pressed = RL.IsKeyPressed((KeyboardKey)key);
            if (down || pressed)
            {
                snapshot.SetKey(key, down, pressed);
            }
        }

        // A key pressed and let go between two frames leaves no state behind, only its place in the queue of
        // presses; the queue empties itself every frame.
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            snapshot.SetKey(key, snapshot.IsKeyDown(key), pressed: true);
        }
    }
}
