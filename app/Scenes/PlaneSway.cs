using System.Numerics;
using EmberWings.Engine;

namespace EmberWings.App;

/// <summary>Rocks a parked plane gently about its pose, so a still frame shows the frame loop is running.</summary>
internal sealed class PlaneSway : Behaviour
{
    private Vector3 restPosition;
    private Quaternion restRotation;

    protected override void OnStart()
    {
        restPosition = Transform.Position;
        restRotation = Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        var t = Time.TimeSinceStart;
        Transform.Position = restPosition + new Vector3(0f, 0.6f * MathF.Sin(t * 1.3f), 0f);
        Transform.Rotation = restRotation * Rotations.AngleAxis(12f * MathF.Sin(t * 0.9f), Vector3.UnitZ);
    }
}
