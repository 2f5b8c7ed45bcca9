using System.Numerics;
using EmberWings.Engine;
using Korin.Core;

namespace Game.Player.Aim;

/// <summary>Debug drawing of the aiming shapes; shows in development runs only.</summary>
public static class GameDebug
{
    /// <summary>The cone of <see cref="GameMath.IsInsideFieldOfView"/> as lines: both end rings and the sides, in <paramref name="nSteps"/> segments.</summary>
    public static void DrawFieldOfView(int nSteps, Vector3 agentPos, Vector3 forward, float offset, float distance, float startRadius, float endRadius, Color color, float duration)
    {
        if (nSteps <= 0)
        {
            return;
        }

        var o = VectorMath.GetOrthogonal(forward);
        var axis = forward.LengthSquared() > 0f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var startCentre = agentPos + (forward * offset);
        var endCentre = startCentre + (forward * distance);
        var step = MathF.Tau / nSteps;
        for (var i = 0; i < nSteps; i++)
        {
            var r1 = Vector3.Transform(o, Quaternion.CreateFromAxisAngle(axis, step * i));
            var r2 = Vector3.Transform(o, Quaternion.CreateFromAxisAngle(axis, step * (i + 1)));
            DebugDraw.Line(startCentre + (r1 * startRadius), startCentre + (r2 * startRadius), color, duration);
            DebugDraw.Line(endCentre + (r1 * endRadius), endCentre + (r2 * endRadius), color, duration);
            DebugDraw.Line(startCentre + (r1 * startRadius), endCentre + (r1 * endRadius), color, duration);
        }
    }
}
