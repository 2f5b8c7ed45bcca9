using System.Numerics;
using Korin.EcsBridge;

namespace Game.Player;

/// <summary>Authors the boundary by its children: one corner per child, in child order, at the child's (x, z).</summary>
public sealed class MapBorderSerialized : SerializedComponent<MapBoundaryComp>
{
    public override MapBoundaryComp GetComponent()
    {
        var points = new Vector2[Transform.ChildCount];
        for (var i = 0; i < points.Length; i++)
        {
            var p = Transform.GetChild(i).Position;
            points[i] = new Vector2(p.X, p.Z);
        }

        return new MapBoundaryComp { boundaryPolygon = points };
    }
}
