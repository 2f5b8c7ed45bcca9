using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Minimap;

/// <summary>The minimap's overhead camera, following the player's plane heading-up.</summary>
[Serializable]
public struct MinimapCameraComp : IComponent
{
    [NonSerialized]
    public Transform? playerTransform;
}
