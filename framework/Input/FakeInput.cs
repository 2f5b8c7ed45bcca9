using System.Numerics;
using EmberWings.Engine;

namespace Korin.Input;

/// <summary>
/// Synthetic finger records with which a guided tutorial leads the player's hand. Each writes a whole record;
/// the finger keeps its own id throughout, so a guide that stores it as the default finger keeps finding it.
/// </summary>
public static class FakeInput
{
    public static Finger StartWithDownThisFrame(Vector3 screenPos, bool onUI)
    {
        var at = new Vector2(screenPos.X, screenPos.Y);
        return new Finger
        {
            pos = at,
            oldPos = at,
            startPos = at,
            downThisFrame = true,
            upThisFrame = false,
            down = true,
            onUI = onUI,
            inputStartedOnUI = onUI,
            duration = 0f,
            id = 0,
            totalDelta = 0f,
        };
    }

    public static void MoveFinger(ref Finger finger, Vector3 screenPos, bool onUI)
    {
        var to = new Vector2(screenPos.X, screenPos.Y);
        finger.oldPos = finger.pos;
        finger.pos = to;
        finger.downThisFrame = false;
        finger.upThisFrame = false;
        finger.down = true;
        finger.onUI = onUI;
        finger.duration += Time.DeltaTime;

        // This move only: the guide moves the finger by whole steps and reads each one.
        finger.totalDelta = Vector2.Distance(finger.oldPos, to);
    }

    public static void EndWithUpThisFrame(ref Finger finger, bool onUI)
    {
        finger.oldPos = finger.pos;
        finger.downThisFrame = false;
        finger.upThisFrame = true;
        finger.down = false;
        finger.onUI = onUI;
        finger.duration += Time.DeltaTime;
        finger.totalDelta = 0f;
    }
}
