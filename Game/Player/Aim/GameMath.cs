using System.Numerics;

namespace Game.Player.Aim;

/// <summary>Aiming maths shared by everything that shoots at something moving.</summary>
public static class GameMath
{
    /// <summary>
    /// The unit direction to fire a projectile of speed <paramref name="s"/> from <paramref name="q"/> so that it
    /// meets a target at <paramref name="p"/> moving with <paramref name="v"/>. Without a course (the target
    /// outruns the shot) straight at the target; zero when the target sits on the shooter.
    /// </summary>
    public static Vector3 CalculateInterceptCourse(Vector3 p, Vector3 v, Vector3 q, float s)
    {
        var d = p - q;
        var a = Vector3.Dot(d, v);
        var c = Vector3.Dot(d, d);
        var disc = (a * a) - (c * (Vector3.Dot(v, v) - (s * s)));
        var r = Vector3.Zero;
        if (disc >= 0.1f && c > 0f)
        {
            // S is the reciprocal of the time to impact; the larger one is the sooner impact.
            var root = MathF.Sqrt(disc);
            var s1 = (-a - root) / c;
            var s2 = (-a + root) / c;
            float chosen;
            if (s1 < 0.0001f)
            {
                chosen = s2 < 0.0001f ? 0f : s2;
            }
            else
            {
                chosen = s2 < 0.0001f ? s1 : MathF.Max(s1, s2);
            }

            if (chosen > 0f)
            {
                r = (chosen * d) + v;
            }
        }

        var length = r.Length();
        if (length > 0.00001f)
        {
            return r / length;
        }

        var dLength = MathF.Sqrt(c);
        return dLength > 0.00001f ? d / dLength : Vector3.Zero;
    }

    /// <summary>Whether a point lies in the truncated cone that starts <paramref name="offset"/> ahead of the agent and is <paramref name="distance"/> long.</summary>
    public static bool IsInsideFieldOfView(Vector3 agentPos, Vector3 forward, float offset, float distance, float startRadius, float endRadius, Vector3 point)
    {
        var e = Vector3.Dot(forward, point - agentPos) - offset;
        var t = e / distance;
        if (t is < 0f or > 1f || float.IsNaN(t))
        {
            return false;
        }

        var axisPoint = agentPos + (forward * (e + offset));
        return Vector3.Distance(point, axisPoint) <= startRadius + ((endRadius - startRadius) * t);
    }
}
