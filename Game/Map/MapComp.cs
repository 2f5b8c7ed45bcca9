using Korin.EcsBridge;
using Korin.Ecs;

namespace Game.Map;

/// <summary>A map chunk's level nodes in order.</summary>
public struct MapComp : IComponent
{
    public SceneObjectEntity[] levels;
}
