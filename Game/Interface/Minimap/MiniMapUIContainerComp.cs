using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Minimap;

/// <summary>The minimap's frame, with the compass needle that keeps pointing north.</summary>
[Serializable]
public struct MiniMapUIContainerComp : IComponent
{
    public Transform? compassTransform;
}
