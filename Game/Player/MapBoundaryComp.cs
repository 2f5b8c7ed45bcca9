using System.Numerics;
using Korin.Ecs;

namespace Game.Player;

/// <summary>The area the player may fly in, as (x, z) corners in order.</summary>
public struct MapBoundaryComp : IComponent
{
    public Vector2[] boundaryPolygon;
}
