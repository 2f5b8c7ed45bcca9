/*
 * Checks that physics steps and queries allocate no managed memory once their buffers have grown.
 * The test fills a world with terrain, 200 scattered colliders, a falling body and a kinematic
 * one, then runs the local function Frame 200 times to warm up and 200 times more under
 * Allocations.AssertNone. Result buffers are made once, before the first frame, and reused
 * throughout.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void QueriesAndStepsAllocateNothingOnceWarm()
    {
        var world = new PhysicsWorld();
        var field = new HeightField(33, 200f, new Vector3(-100f, 0f, -100f));
        // Heights stay within -5 and 5, while the colliders scattered below are centred at 10 to
        // 30, clear of the ground.
        field.Fill((x, z) => MathF.Sin(x * 0.05f) * 3f + MathF.Cos(z * 0.07f) * 2f);
        world.Add(new TerrainCollider(field));
        // A fixed seed gives the same scene on every run.
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            Collider c = (i % 3) switch
            {
                0 => new SphereCollider { Radius = 1f },
                1 => new BoxCollider { HalfExtents = new Vector3(1f, 2f, 1f) },
                _ => new CapsuleCollider { Radius = 0.5f, Height = 3f },
            };
            c.Layer = i % 2 == 0 ? Layers.Enemy : Layers.Default;
            c.SetPose(new Vector3(random.NextSingle() * 180f - 90f, 10f + random.NextSingle() * 20f, random.NextSingle() * 180f - 90f), Quaternion.Identity, Vector3.One);
            world.Add(c);
        }

        // A wreck resting on the ground and a kinematic plane flying in and out of an enemy.
        var wreck = new Rigidbody(new Vector3(5f, 10f, 5f), Quaternion.Identity);
        world.Add(wreck);
        world.Add(new SphereCollider { Radius = 0.5f, AttachedRigidbody = wreck, Layer = Layers.Killed });
        wreck.SetPose(wreck.Position, Quaternion.Identity);
        var plane = new Rigidbody { IsKinematic = true };
        world.Add(plane);
        world.Add(new BoxCollider { HalfExtents = new Vector3(1f), AttachedRigidbody = plane, Layer = Layers.Player });
        // Stands at height 40, where the plane is for two frames out of every four, so contacts
        // begin, last and end over and over while allocations are measured.
        var enemy = new BoxCollider { HalfExtents = new Vector3(1f), Layer = Layers.Enemy, IsTrigger = false };
        enemy.SetPose(new Vector3(0f, 40f, 0f), Quaternion.Identity, Vector3.One);
        world.Add(enemy);

        var hits = new RaycastHit[128];
        var buffer = new Collider[32];
        var enemyMask = Layers.GetMask("Enemy");
        // Gathers something from every query, so that the results are used and the final assertion
        // can show that there were some.
        var sink = 0f;

        void Frame(int frame)
        {
            // Frames 0 and 1 put the plane inside the enemy, frames 2 and 3 put it 20 above, and
            // so on.
            plane.SetPose(new Vector3(0f, frame % 4 < 2 ? 40f : 60f, 0f), Quaternion.Identity);
            world.Step(0.02f);
            sink += world.Events.Length;
            // X sweeps from -25 to 24, so successive frames send their queries through different
            // parts of the scene.
            var origin = new Vector3(frame % 50 - 25f, 50f, -100f);
            if (world.Raycast(origin, new Vector3(0f, -0.5f, 1f), out var hit, 500f))
            {
                sink += hit.Distance;
            }

            if (world.SphereCast(origin, 0.3f, Vector3.UnitZ, out hit, 300f, enemyMask))
            {
                sink += hit.Distance;
            }

            sink += world.SphereCastAll(new Ray(origin, new Vector3(0.1f, -0.2f, 1f)), 2f, hits, 300f, Layers.AllLayers);
            sink += world.OverlapSphere(new Vector3(0f, 20f, 0f), 40f, buffer);
            sink += world.OverlapCapsule(origin, origin + new Vector3(0f, 0f, 15f), 3f, buffer, enemyMask);
            sink += world.CheckSphere(new Vector3(5f, 1f, 5f), 2f) ? 1 : 0;
        }

        // The plane repeats every 4 frames and the origin every 50, so the pattern repeats every
        // 100; 200 frames show the world each combination twice before measuring starts.
        for (var i = 0; i < 200; i++)
        {
            Frame(i);
        }

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                Frame(i);
            }
        });
        Assert.True(sink > 0f);
    }
}
