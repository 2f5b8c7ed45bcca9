using System.Numerics;
using EmberWings.Engine;

namespace Korin.Core;

public static class TransformExtensions
{
    /// <summary>The transform's world position with y replaced; the transform itself is not moved.</summary>
    public static Vector3 KorSetY(this Transform transform, float y) => transform.Position with { Y = y };
}
