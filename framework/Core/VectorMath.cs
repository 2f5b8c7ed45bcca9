using System.Numerics;
using EmberWings.Engine;

namespace Korin.Core;

public static class VectorMath
{
    /// <summary>A unit vector orthogonal to <paramref name="vec"/>; zero for a zero vector.</summary>
    public static Vector3 GetOrthogonal(Vector3 vec)
    {
        var a = Vectors.Normalize(new Vector3(vec.Z, vec.Z, -vec.X - vec.Y));
        return a != Vector3.Zero ? a : Vectors.Normalize(new Vector3(-vec.Y - vec.Z, vec.X, vec.X));
    }
}
