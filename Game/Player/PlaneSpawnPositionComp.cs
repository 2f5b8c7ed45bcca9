using Game.Player.FollowCamera;
using Korin.Ecs;

namespace Game.Player;

/// <summary>Where the player's plane is placed, with the camera setting of the hangar view.</summary>
[Serializable]
public struct PlaneSpawnPositionComp : IComponent
{
    public PivotCameraSettings initialCameraSettings;

    /// <summary>Length of the runway in front of the spawn point.</summary>
    public float runwayLenght;
}
