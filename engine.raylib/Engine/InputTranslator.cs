using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// One frame of the window's input as the engine's raw input. Desktop platforms also list the held mouse as a
/// touch point; that point is the mouse, already reported as the mouse, so it is dropped rather than counted as
/// a second finger. Only touch points elsewhere are real touches, and once one has been seen the platform counts
/// as a touch screen, so a lifted finger ends rather than being cancelled.
/// </summary>
public sealed class InputTranslator
{
    // The platform reports the mouse's touch at the mouse position, give or take rounding.
    private const float SamePointDistance = 1.5f;

    private readonly bool[] keyHeldLastFrame = new bool[InputSnapshot.KeyCodeLimit];
    private readonly bool[] keyPressLeftOver = new bool[InputSnapshot.KeyCodeLimit];
    private bool touchSeen;

    public RawInputFrame Translate(in InputSnapshot input, float dpi)
    {
        var frame = new RawInputFrame
        {
            MousePosition = input.PointerPosition,
            // A press and release inside one frame still has to be seen once.
            MouseLeftHeld = input.PointerDown || input.PointerPressed,
            MouseRightHeld = input.RightButtonDown || input.RightButtonPressed,
            ScrollDelta = input.WheelMove,
            ScreenWidth = (int)input.ScreenSize.X,
            ScreenHeight = (int)input.ScreenSize.Y,
            Dpi = dpi,
        };

        for (var i = 0; i < input.TypedCount && i < RawInputFrame.MaxTypedChars; i++)
        {
            frame.AddTypedChar(input.Typed[i]);
        }

        for (var i = 0; i < input.TouchCount && i < InputSnapshot.MaxTouches; i++)
        {
            var touch = input.Touches[i];
            if (input.PointerDown && Vector2.Distance(touch.Position, input.PointerPosition) <= SamePointDistance)
            {
                continue;
            }

            frame.AddTouch(touch.Id, touch.Position);
        }

        touchSeen |= frame.TouchCount > 0;
        frame.TouchSupported = touchSeen;

        for (var code = 0; code < InputSnapshot.KeyCodeLimit; code++)
        {
            // The engine hears a press where a key is held and was not the frame before. A new press in the frame
            // right after one where the key was held (its release and the next quick tap arriving together, as
            // on a busy machine) would be no change at all: that frame lets the key go, and the next holds it.
            var pressed = input.WasKeyPressed(code);
            bool held;
            if (keyPressLeftOver[code])
            {
                keyPressLeftOver[code] = false;
                held = true;
            }
            else if (pressed && keyHeldLastFrame[code])
            {
                keyPressLeftOver[code] = true;
                held = false;
            }
            else
            {
                held = pressed || input.IsKeyDown(code);
            }

            keyHeldLastFrame[code] = held;
            if (held)
            {
                frame.SetKey(KeyMap.ToKey(code), held: true);
            }
        }

        return frame;
    }
}
