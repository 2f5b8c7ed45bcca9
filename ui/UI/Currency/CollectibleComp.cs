using System.Numerics;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>A collectible's worth and pivot; kept for authored content, nothing reads it yet.</summary>
public struct CollectibleComp : IComponent
{
    public int value;
    public Vector3 pivotLocalPos;
}
