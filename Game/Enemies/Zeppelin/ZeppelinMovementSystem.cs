using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.Zeppelin;

/// <summary>Moves every zeppelin along its circle at its speed, facing the way it travels.</summary>
public sealed class ZeppelinMovementSystem : SystemBase
{
    private readonly Filter.Iterator<ZeppelinMovementComp, TransformComp> move;
    private float dt;

    public ZeppelinMovementSystem() => move = Move;

    public void UpdateZeppelinPosition()
    {
        dt = Time.DeltaTime;
        Q().For(move);
    }

    /// <summary>Degrees per second along a circle; none on a circle of no size, where the angle would be a division by zero.</summary>
    public static float AngularSpeed(float speed, float radius) => radius > 0f ? speed / (2f * MathF.PI * radius) * 360f : 0f;

    private void Move(ref ZeppelinMovementComp zeppelin, ref TransformComp transform)
    {
        zeppelin.currentAngle += AngularSpeed(zeppelin.speed, zeppelin.radius) * dt;
        var dir = Vectors.Normalize(Vector3.Transform(Vector3.UnitZ, Rotations.AngleAxis(zeppelin.currentAngle, Vector3.UnitY)));
        var radius = MathF.Max(0f, zeppelin.radius);
        var look = new Vector3(dir.Z, 0f, -dir.X);
        var rotation = Rotations.LookRotation(look, Vector3.UnitY);
        transform.transform.SetPositionAndRotation(zeppelin.center + (dir * radius), rotation);
    }
}
