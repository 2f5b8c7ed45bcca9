/*
 * Vector helpers that return a new value; the caller's own vector stays unchanged.
 */
using System.Numerics;

namespace Korin.Core;

public static class VectorExtensions
{
    public static Vector3 KorSetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector2 KorElementWiseMultiply(this Vector2 vector, Vector2 other) => vector * other;
}
