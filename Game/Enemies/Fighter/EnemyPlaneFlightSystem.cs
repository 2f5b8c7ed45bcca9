using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.Fighter;

/// <summary>Turns every enemy plane toward its flight target at its turn rate and flies it on; a plane about to hit something pulls away.</summary>
public sealed class EnemyPlaneFlightSystem : SystemBase
{
    public const float avoidanceCastRadius = 3f;
    public const float avoidanceCastDistance = 15f;

    private static readonly Quaternion dodge = Rotations.AngleAxis(90f, Vector3.UnitX);

    private readonly Collider[] colliderBuffer;
    private readonly Filter.Iterator<EnemyPlaneFlyComp, TransformComp> fly;
    private float dt;

    public EnemyPlaneFlightSystem()
    {
        colliderBuffer = new Collider[32];
        fly = Fly;
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        Q().For(fly);
    }

    private void Fly(ref EnemyPlaneFlyComp flyComp, ref TransformComp transformComp)
    {
        var transform = transformComp.transform;
        var p = transform.Position;
        var f = transform.Forward;
        var n = Physics.OverlapCapsule(p, p + (f * avoidanceCastDistance), avoidanceCastRadius, colliderBuffer, flyComp.obstacleMask);
        var blocked = false;
        for (var i = 0; i < n; i++)
        {
            blocked |= Vector3.Dot(f, colliderBuffer[i].Position - p) > 0f;
        }

        Array.Clear(colliderBuffer, 0, n);
        var d = flyComp.targetPos - p;
        if (d.Length() < 0.001f)
        {
            d = f;
        }

        if (blocked)
        {
            d = Vector3.Transform(d, dodge);
        }

        d = Vectors.Normalize(d);

        // A direction too short to normalise keeps the heading rather than snapping to a default look.
        var rotation = transform.Rotation;
        if (d != Vector3.Zero)
        {
            rotation = Rotations.RotateTowards(rotation, Rotations.LookRotation(d), flyComp.rotationSpeed * dt);
            transform.Rotation = rotation;
        }

        transform.Position = p + (transform.Forward * flyComp.speed * dt);
    }
}
