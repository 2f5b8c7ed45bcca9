using System.Numerics;

namespace Korin.Core;

/// <summary>A position on a 2D polyline: the segment it stands on, how far along it, and the point itself.</summary>
public struct PathWalker2D
{
    public int currentIdx;
    public float currentDistanceToIdx;
    public Vector2 currentPosition;
}
