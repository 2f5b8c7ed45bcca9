using EmberWings.Engine;
using Game.Player.FollowCamera;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Player;

/// <summary>How the player's plane flies: turn and bank rates, wing levelling, speeds and its follow-camera setting.</summary>
[Serializable]
public struct PlayerFlyConfigurationComp : IComponent
{
    public PivotCameraSettings cameraSettings;

    /// <summary>Degrees per second at full stick, in pitch and yaw.</summary>
    public float rotationSpeed;

    /// <summary>Degrees per second at full stick at which the model banks.</summary>
    public float modelTiltRotationSpeed;

    /// <summary>The largest bank of the model at full sideways stick, degrees.</summary>
    public float modelTiltMaxAngle;

    /// <summary>How long after the stick is let go the wings start to level.</summary>
    public Timer revertRotationTimer;

    /// <summary>The visible model, a child of the plane, that banks.</summary>
    public Transform? modelTransform;

    /// <summary>Cruise speed with the equipment bonuses.</summary>
    public float defaultSpeed;

    public float defaultSpeedWithoutBonus;
    public float currentSpeed;

    /// <summary>The engine sound, whose pitch follows the speed.</summary>
    public AudioSource? flyingSound;

    /// <summary>
    /// Set when a bounce ends: until the stick is taken again the plane eases its nose back to the horizon, so a
    /// plane thrown into a climb by the ground does not climb on out of the world.
    /// </summary>
    public bool levellingAfterBounce;
}
