using System.Numerics;
using EmberWings.Engine;

namespace Game.Effects;

/// <summary>Turns its object about its local forward axis: a propeller.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 1440f;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Rotations.AngleAxis(degreesPerSecond * Time.DeltaTime, Vector3.UnitZ) * Transform.LocalRotation;
}
