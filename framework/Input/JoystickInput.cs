using System.Numerics;
using EmberWings.Engine;

namespace Korin.Input;

/// <summary>What the joystick tells the game this frame.</summary>
[Serializable]
public struct JoystickInput
{
    /// <summary>A finger holds the joystick.</summary>
    public bool inputStarted;

    public bool inputStartedThisFrame;

    /// <summary>Released this frame by a finger lifting (not by the finger vanishing).</summary>
    public bool inputEndedThisFrame;

    /// <summary>Degrees from screen-up to the knob, -180..180, positive towards the left.</summary>
    public float inputAngle;

    /// <summary>The knob's offset over the joystick radius, length 0..1.</summary>
    public Vector2 inputDirection;

    /// <summary>
    /// <paramref name="perceivedForward"/> turned about <paramref name="up"/> the way the knob points, as long as
    /// the knob is pushed: a half-pushed knob gives half a unit.
    /// </summary>
    public readonly Vector3 Dir(Vector3 perceivedForward, Vector3 up) => Turned(perceivedForward, up) * inputDirection.Length();

    /// <summary>The same direction at unit length; zero while the knob rests in the centre.</summary>
    public readonly Vector3 DirNormalized(Vector3 perceivedForward, Vector3 up) =>
        inputDirection.LengthSquared() < 1e-10f ? Vector3.Zero : Turned(perceivedForward, up);

    private readonly Vector3 Turned(Vector3 perceivedForward, Vector3 up)
    {
        var turned = Vector3.Transform(perceivedForward, Rotations.AngleAxis(-inputAngle, up));
        var length = turned.Length();
        return length > 1e-5f ? turned / length : Vector3.Zero;
    }
}
