using Korin.Ecs;

namespace Korin.Input;

/// <summary>
/// Drives every on-screen joystick from this frame's finger records. The mission controllers run it first in
/// their gameplay block, so flight and guns read this frame's stick.
/// </summary>
public sealed class JoystickSystem : SystemBase
{
    /// <summary>The id of the stand-in record of a frame without fingers: it may release any held joystick.</summary>
    public const int AlwaysAcceptedFingerId = -128;

    private ClearFrameFlags clear;
    private JoystickStep step;

    public void OnUpdate()
    {
        // Once per frame, before any finger: a later finger's pass must not wipe what an earlier one reported.
        Q().For<ClearFrameFlags, JoyStickComp>(ref clear);

        var count = FingerInput.Count();
        if (count == 0)
        {
            step.finger = new Finger { id = AlwaysAcceptedFingerId };
            Q().For<JoystickStep, JoyStickComp>(ref step);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            step.finger = FingerInput.GetByIdx(i);
            Q().For<JoystickStep, JoyStickComp>(ref step);
        }
    }

    /// <summary>The world's one joystick; use the reference at once.</summary>
    public ref JoyStickComp GetJoystickComp()
    {
        var handle = Q().Singleton<JoyStickComp>();
        if (handle.pool1 is null)
        {
            throw new InvalidOperationException("The world has no joystick.");
        }

        return ref handle.ref1;
    }

    private struct ClearFrameFlags : IRowIterator<JoyStickComp>
    {
        public readonly void Visit(ref JoyStickComp joystick)
        {
            joystick.input.inputStartedThisFrame = false;
            joystick.input.inputEndedThisFrame = false;
        }
    }

    private struct JoystickStep : IRowIterator<JoyStickComp>
    {
        public Finger finger;

        public readonly void Visit(ref JoyStickComp joystick) => JoystickMath.Step(ref joystick, in finger, AlwaysAcceptedFingerId);
    }
}
