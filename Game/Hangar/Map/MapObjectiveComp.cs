using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Map;

/// <summary>The objective card over the current node; its icons go into <see cref="contentContainer"/>.</summary>
public struct MapObjectiveComp : IComponent
{
    public Transform contentContainer;
}
