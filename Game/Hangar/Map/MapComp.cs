using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Hangar.Map;

/// <summary>A map chunk's level nodes in order.</summary>
public struct MapComp : IComponent
{
    public SceneObjectEntity[] levels;
}
