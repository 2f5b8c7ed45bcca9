using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Board;

/// <summary>A floating text over the board.</summary>
public struct MergeTextComp : IComponent
{
    public WorldText text;
}
