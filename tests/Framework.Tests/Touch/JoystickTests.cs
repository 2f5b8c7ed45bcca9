/*
 * Checks the joystick from touch to output, using JoystickRig's 400 x 400 screen and its base of
 * radius 50 resting at (100, 100). A test scripts fingers on the rig's TouchHost and calls the
 * rig's Frame, which lets the tracker read them before the joystick system steps. It then reads
 * the resulting input, base and knob. The joystick takes one finger when its touch begins and
 * keeps it until it lifts or its record disappears. The rig is kept in a field so that Dispose can
 * release it, and stays null in the test that needs only a JoystickInput.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Input;

namespace Framework.Tests.Touch;

public sealed class JoystickTests : IDisposable
{
    private JoystickRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(JoystickType.Static, true, true)]
    [InlineData(JoystickType.Dynamic, true, false)]
    [InlineData(JoystickType.DynamicAndFloating, false, false)]
    [InlineData(JoystickType.DynamicAndStaticWhenNotUsed, false, true)]
    public void TheAuthoredJoystickRestsWhereItsBaseWasPlacedAndShowsOnlyAFixedBase(JoystickType type, bool overlay, bool shown)
    {
        var j = new JoystickRig(type, overlay);
        rig = j;
        // No frame has run yet: the rest position and visibility are already set once the rig has
        // bound its objects and fetched the system.
        ref var joystick = ref j.System.GetJoystickComp();

        Assert.Equal((type, overlay, JoystickRig.Rest), (joystick.joystickType, joystick.screenSpaceOverlay, joystick.knobContainerRestLocalPosition));
        Assert.Equal(shown, j.BaseShown);
        Assert.Same(j.Base, joystick.knobContainer);
    }

    [Theory]
    [InlineData(JoystickType.Static)]
    [InlineData(JoystickType.DynamicAndStaticWhenNotUsed)]
    public void AFixedBaseAuthoredHiddenIsLeftHidden(JoystickType type)
    {
        // Setup may hide a base but must not show one, even for the types that normally keep
        // theirs visible.
        var j = new JoystickRig(type, baseShown: false);
        rig = j;

        Assert.False(j.BaseShown);
    }

    /// <summary>
    /// The offset is divided by the radius of 50 and capped at length 1: (30, 30) gives (0.6, 0.6),
    /// while (100, 0) gives (1, 0). A single pixel already gives 0.02, so there is no dead zone.
    /// The angle is measured from up and grows counterclockwise, so right is -90 and left is 90.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1, 0, -90)]
    [InlineData(0, 100, 0, 1, 0)]
    [InlineData(0, -100, 0, -1, 180)]
    [InlineData(-25, 0, -0.5, 0, 90)]
    [InlineData(30, 30, 0.6, 0.6, -45)]
    [InlineData(1, 0, 0.02, 0, -90)]
    public void TheKnobFollowsTheFingerUpToTheRimAndGivesDirectionAndAngle(float dx, float dy, float x, float y, float angle)
    {
        var j = Rig(JoystickType.Dynamic);
        j.Touch.Touch(0, 200, 200);
        j.Frame();
        Assert.Equal((true, true, true), (j.Input.inputStarted, j.Input.inputStartedThisFrame, j.BaseShown));
        // A dynamic base jumps to where the touch began, so the offsets below are measured from
        // (200, 200).
        Assert.Equal(new Vector2(200, 200), j.BasePosition);

        j.Touch.Touch(0, 200 + dx, 200 + dy);
        j.Frame();

        Assert.False(j.Input.inputStartedThisFrame);
        Assert.Equal(x, j.Input.inputDirection.X, 4);
        Assert.Equal(y, j.Input.inputDirection.Y, 4);
        Assert.Equal(angle, j.Input.inputAngle, 3);
        Assert.Equal(x * 50, j.Knob.AnchoredPosition.X, 3);
        Assert.Equal(y * 50, j.Knob.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Static never moves its base. Dynamic moves it to the touch and leaves it there, hidden on
    /// release. DynamicAndFloating also drags it along to keep the finger on the rim: a finger at
    /// 350 less the radius of 50 puts the base at 300. DynamicAndStaticWhenNotUsed returns to its
    /// rest position on release and stays visible.
    /// </summary>
    [Theory]
    [InlineData(JoystickType.Static, 110, 100, 100, 100, 100, 100, true)]
    [InlineData(JoystickType.Dynamic, 200, 200, 200, 200, 200, 200, false)]
    [InlineData(JoystickType.DynamicAndFloating, 200, 200, 200, 300, 300, 200, false)]
    [InlineData(JoystickType.DynamicAndStaticWhenNotUsed, 200, 200, 200, 200, 100, 100, true)]
    public void EachTypePlacesItsBaseOnTouchDragAndRelease(
        JoystickType type, float beginX, float beginY, float baseXY, float dragBaseX, float releaseBaseX, float releaseBaseY, bool shownAfterRelease)
    {
        var j = Rig(type);
        j.Touch.Touch(4, beginX, beginY);
        j.Frame();
        Assert.True(j.Input.inputStarted);
        Assert.Equal(new Vector2(baseXY), j.BasePosition);

        // Three radii to the right of where the touch began.
        j.Touch.Touch(4, beginX + 150, beginY);
        j.Frame();
        Assert.Equal(new Vector2(1, 0), j.Input.inputDirection);
        Assert.Equal(dragBaseX, j.BasePosition.X, 3);

        j.Touch.Lift(4);
        j.Frame();
        Assert.Equal((false, true, false), (j.Input.inputStarted, j.Input.inputEndedThisFrame, j.System.GetJoystickComp().fingerAssigned));
        Assert.Equal((Vector2.Zero, 0f, Vector2.Zero), (j.Input.inputDirection, j.Input.inputAngle, j.Knob.AnchoredPosition));
        Assert.Equal(new Vector2(releaseBaseX, releaseBaseY), j.BasePosition);
        Assert.Equal(shownAfterRelease, j.BaseShown);

        // The end is reported for one frame only, so a further step must clear it.
        j.Frame();
        Assert.False(j.Input.inputEndedThisFrame);
    }

    [Fact]
    public void AStaticJoystickIgnoresATouchBeginningOutsideItsBase()
    {
        var j = Rig(JoystickType.Static);
        j.Touch.Touch(0, 300, 300);
        j.Frame();
        // Sliding onto the base later does not count, because a finger is accepted only on the
        // frame its touch begins.
        j.Touch.Touch(0, 110, 100);
        j.Frame();

        Assert.Equal((false, Vector2.Zero), (j.Input.inputStarted, j.Input.inputDirection));
    }

    [Fact]
    public void TouchesOnTheInterfaceAndOtherFingersLeaveTheJoystickToItsFinger()
    {
        var j = Rig(JoystickType.Dynamic);
        // This point lies on the button's image in the top-left corner, so the touch starts on the
        // interface and the joystick must not take it.
        j.Touch.Touch(1, 50, 350);
        j.Frame();
        Assert.Equal((false, false), (j.Input.inputStarted, j.BaseShown));

        j.Touch.Touch(2, 200, 200);
        j.Frame();
        // Finger 2 moves 100 pixels up, giving (0, 1) at angle 0. Finger 1 is still held, and
        // finger 3 begins on free ground but finds the joystick taken.
        j.Touch.Touch(2, 200, 300).Touch(1, 60, 350).Touch(3, 300, 100);
        j.Frame();
        j.Touch.Touch(3, 350, 100);
        j.Frame();

        Assert.Equal(2, j.System.GetJoystickComp().assignedFingerId);
        Assert.Equal(new Vector2(200, 200), j.BasePosition);
        Assert.Equal((new Vector2(0, 1), 0f), (j.Input.inputDirection, j.Input.inputAngle));
    }

    [Fact]
    public void AReleaseStaysReportedWhenAnotherFingerIsReadAfterIt()
    {
        var j = Rig(JoystickType.Dynamic);
        j.Touch.Touch(1, 200, 200);
        j.Frame();
        j.Touch.Touch(2, 300, 300);
        j.Frame();

        j.Touch.Lift(1);
        j.Frame();

        // Finger 1 comes first in the records, so its release is handled before finger 2 is read.
        // That later finger must neither wipe the end flag nor take over, as its touch began
        // earlier.
        Assert.Equal((1, 2), (FingerInput.GetByIdx(0).id, FingerInput.GetByIdx(1).id));
        Assert.Equal((false, true, false), (j.Input.inputStarted, j.Input.inputEndedThisFrame, j.Input.inputStartedThisFrame));
    }

    [Fact]
    public void AFrameWithoutAnyRecordReleasesAHeldJoystickWithoutAnEnd()
    {
        var j = Rig(JoystickType.Dynamic);
        j.Touch.Touch(0, 200, 200);
        j.Frame();
        j.Touch.Touch(0, 250, 200);
        j.Frame();

        FingerInput.ResetAll();
        // Steps the joystick alone against the emptied records. It lets go and hides its base, but
        // inputEndedThisFrame stays false because no finger was seen to lift.
        j.System.OnUpdate();

        Assert.Equal((false, false, false), (j.Input.inputStarted, j.Input.inputEndedThisFrame, j.System.GetJoystickComp().fingerAssigned));
        Assert.Equal(Vector2.Zero, j.Input.inputDirection);
        Assert.False(j.BaseShown);
    }

    // A main camera looks at the scene from the side in both cases; only a canvas drawn through it may use it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBaseGoesUnderTheFingerThroughTheCanvasCameraOrNoneOnAnOverlay(bool overlay)
    {
        var j = new JoystickRig(JoystickType.Dynamic, overlay);
        rig = j;
        var main = new SceneObject("Main camera").AddBehaviour<Camera>();
        main.IsMain = true;
        main.Transform.Position = new Vector3(30f, -20f, -50f);
        main.Transform.Rotation = Rotations.Euler(10f, -25f, 5f);
        if (!overlay)
        {
            j.Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            j.Canvas.Camera = main;
            j.Canvas.PlaneDistance = 10f;
        }

        j.Touch.Touch(0, 250, 150);
        j.Frame();
        j.Touch.Touch(0, 275, 150);
        j.Frame();

        var basePosition = j.Base.Transform.Position;
        // On an overlay, world positions already are screen pixels. Otherwise the base must be
        // projected through the canvas camera before it can be compared with the touch at (250,
        // 150).
        var onScreen = overlay ? basePosition : main.WorldToScreenPoint(basePosition);
        Assert.Equal(250f, onScreen.X, 2);
        Assert.Equal(150f, onScreen.Y, 2);
        // The finger moved 25 pixels right, half the radius of 50.
        Assert.Equal(0.5f, j.Input.inputDirection.X, 3);
        Assert.Equal(0f, j.Input.inputDirection.Y, 3);
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 1)]
    [InlineData(-90, 1, 1, 0, 0)]
    [InlineData(90, 0.5, -0.5, 0, 0)]
    [InlineData(180, 1, 0, 0, -1)]
    public void TheStickTurnsTheForwardDirectionAboutUp(float angle, float push, float x, float y, float z)
    {
        var input = new JoystickInput { inputAngle = angle, inputDirection = new Vector2(0, push) };

        // The forward vector has length 2 to show that its length is dropped and only the push
        // scales the result: 90 degrees with a push of 0.5 gives (-0.5, 0, 0).
        var dir = input.Dir(new Vector3(0, 0, 2), Vector3.UnitY);
        Assert.Equal(x, dir.X, 4);
        Assert.Equal(y, dir.Y, 4);
        Assert.Equal(z, dir.Z, 4);
        Assert.Equal(1f, input.DirNormalized(new Vector3(0, 0, 2), Vector3.UnitY).Length(), 4);
        // A stick at rest has no direction, so normalizing must give zero instead of dividing by a
        // zero length.
        Assert.Equal(Vector3.Zero, default(JoystickInput).DirNormalized(Vector3.UnitZ, Vector3.UnitY));
    }

    private JoystickRig Rig(JoystickType type) => rig = new JoystickRig(type);
}
