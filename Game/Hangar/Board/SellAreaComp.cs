using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Hangar.Board;

/// <summary>The area an item is dropped on to sell it; every tier sells for the same price.</summary>
public struct SellAreaComp : IComponent
{
    public long sellPrice;

    /// <summary>The floating "+$N" text.</summary>
    public Template? textEffect;
}
