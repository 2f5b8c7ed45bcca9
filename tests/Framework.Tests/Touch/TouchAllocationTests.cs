/*
 * Checks that the finger tracker and the joystick run without allocating, by repeating one
 * scripted gesture through JoystickRig. The first cycles warm things up, so one-time allocations
 * fall outside the measured run.
 */
using Korin.Input;

namespace Framework.Tests.Touch;

public sealed class TouchAllocationTests : IDisposable
{
    private readonly JoystickRig rig = new(JoystickType.DynamicAndFloating);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TrackingFingersAndDrivingTheJoystickAllocateNothingOnceWarm()
    {
        Cycle(10);

        Allocations.AssertNone(() => Cycle(20));
    }

    // Fingers begin, drag past the rim, overlap and lift; every frame the tracker and the joystick run.
    private void Cycle(int times)
    {
        for (var n = 0; n < times; n++)
        {
            for (var f = 0; f < 8; f++)
            {
                rig.Touch.Touch(0, 200 + (f * 30), 200 - (f * 10));
                if (f == 2)
                {
                    rig.Touch.Touch(5, 300, 300);
                }

                if (f == 6)
                {
                    rig.Touch.Lift(5);
                }

                rig.Frame();
            }

            rig.Touch.Lift(0);
            // The first frame reports the lift and the second drops the record, so the next cycle
            // starts with a new touch.
            rig.Frame();
            rig.Frame();
        }
    }
}
