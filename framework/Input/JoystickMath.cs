using System.Numerics;
using EmberWings.Engine;

namespace Korin.Input;

/// <summary>One finger record applied to one joystick, and the knob's angle.</summary>
public static class JoystickMath
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>
    /// Takes, steers or releases <paramref name="joystick"/> with <paramref name="finger"/>. A record of another
    /// finger than the one holding it is ignored, except the always-accepted stand-in.
    /// </summary>
    public static void Step(ref JoyStickComp joystick, in Finger finger, int alwaysAcceptedFingerId)
    {
        if (joystick.fingerAssigned && finger.id != joystick.assignedFingerId && finger.id != alwaysAcceptedFingerId)
        {
            return;
        }

        if (joystick.knobContainerContainer is not { } area || joystick.knobContainer is not { } knobBase || joystick.knob is not { } knob)
        {
            // Without its rectangles a joystick cannot be placed or read.
            return;
        }

        IUiCamera? camera = joystick.screenSpaceOverlay ? null : Camera.Main;
        ref var input = ref joystick.input;
        if (finger.downThisFrame && !finger.onUI)
        {
            if (joystick.joystickType != JoystickType.Static)
            {
                Take(ref joystick, finger.id);
                if (area.ScreenPointToLocalPoint(finger.pos, camera, out var where))
                {
                    knobBase.Transform.LocalPosition = new Vector3(where, 0f);
                }

                knobBase.SceneObject.SetActive(true);
            }
            else if (knobBase.ContainsScreenPoint(finger.pos, camera))
            {
                Take(ref joystick, finger.id);
            }
        }

        if (!input.inputStarted)
        {
            return;
        }

        if (!finger.down)
        {
            Release(ref joystick, knobBase, knob, finger.upThisFrame);
            return;
        }

        var radius = knobBase.Rect.Width * 0.5f;
        if (!knobBase.ScreenPointToLocalPoint(finger.pos, camera, out var p))
        {
            return;
        }

        var length = p.Length();
        var u = length > 1e-5f ? p / length : Vector2.Zero;
        if (joystick.joystickType == JoystickType.DynamicAndFloating && length > radius)
        {
            // The base follows the finger and keeps it on its rim.
            knobBase.Transform.LocalPosition += new Vector3(u * (length - radius), 0f);
        }

        var d = MathF.Min(length, radius);
        knob.AnchoredPosition = u * d;

        // A base of no width has no radius to measure by.
        input.inputDirection = radius > 0f ? u * d / radius : Vector2.Zero;
        input.inputAngle = Angle(input.inputDirection);
    }

    /// <summary>Degrees from screen-up (0, 1) to <paramref name="direction"/>: positive to the left, negative to the right.</summary>
    public static float Angle(Vector2 direction)
    {
        var length = direction.Length();
        if (length < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(direction.Y / length, -1f, 1f);
        var angle = MathF.Acos(cos) * Rad2Deg;
        return direction.X > 0f ? -angle : angle;
    }

    private static void Take(ref JoyStickComp joystick, int fingerId)
    {
        joystick.fingerAssigned = true;
        joystick.assignedFingerId = fingerId;
        joystick.input.inputStarted = true;
        joystick.input.inputStartedThisFrame = true;
    }

    private static void Release(ref JoyStickComp joystick, RectTransform knobBase, RectTransform knob, bool lifted)
    {
        joystick.input.inputStarted = false;
        joystick.input.inputEndedThisFrame = lifted;
        joystick.fingerAssigned = false;
        switch (joystick.joystickType)
        {
            case JoystickType.DynamicAndStaticWhenNotUsed:
                knobBase.Transform.LocalPosition = new Vector3(joystick.knobContainerRestLocalPosition, 0f);
                break;
            case JoystickType.Dynamic:
            case JoystickType.DynamicAndFloating:
                knobBase.SceneObject.SetActive(false);
                break;
        }

        knob.AnchoredPosition = Vector2.Zero;
        joystick.input.inputAngle = 0f;
        joystick.input.inputDirection = Vector2.Zero;
    }
}
