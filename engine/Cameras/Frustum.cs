using System.Numerics;

namespace EmberWings.Engine;

public static class Frustum
{
    /// <summary>
    /// False only when the axis-aligned box lies wholly behind one of the planes (normals inward); any
    /// overlap, and a few boxes just off a corner of the view, count as inside.
    /// </summary>
    public static bool TestPlanesBox(ReadOnlySpan<Plane> planes, Vector3 center, Vector3 halfExtents)
    {
        var extents = Vector3.Abs(halfExtents);
        foreach (var plane in planes)
        {
            var reach = Vector3.Dot(Vector3.Abs(plane.Normal), extents);
            if (Vector3.Dot(plane.Normal, center) + plane.D < -reach)
            {
                return false;
            }
        }

        return true;
    }
}
