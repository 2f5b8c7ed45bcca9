using System.Numerics;
using EmberWings.Engine;

namespace Game.Player.FollowCamera;

/// <summary>One follow-camera setting: where the pivot sits and turns, where the camera sits in it, how fast it follows.</summary>
[Serializable]
public struct PivotCameraSettings
{
    public Vector3 camLocalPos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 camLocalRot;

    /// <summary>The pivot's turn relative to the target's rotation, Euler angles in degrees.</summary>
    public Vector3 pivotLocalRotation;

    public Transform? targetTransform;
    public float sharpness;
    public float fov;
}
