/*
 * Times the same sphere casts in two ways over one shared set of colliders. Setup puts each
 * collider both into the physics world, which BroadPhase queries, and into a plain array, which
 * BruteForce walks. Both methods add up the nearest hit distances, with a miss counting as zero,
 * and return the sum so that the work cannot be optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EmberWings.Engine;

namespace Bench;

/// <summary>
/// 10,000 sphere casts through a world of 1,000 colliders over a terrain: the world's broad phase against
/// testing every collider in a plain loop, with the same shapes and casts.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int CastCount = 10_000;
    private const int ColliderCount = 1_000;
    private const float Radius = 0.3f;
    private const float Reach = 300f;

    private readonly Vector3[] origins = new Vector3[CastCount];
    private readonly Vector3[] directions = new Vector3[CastCount];
    /// <summary>
    /// One slot more than ColliderCount; the last holds the terrain.
    /// </summary>
    private readonly Collider[] all = new Collider[ColliderCount + 1];
    private PhysicsWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same scene and casts in each process. Adding, removing or
        // reordering a draw shifts all later ones and makes figures incomparable with earlier
        // runs.
        var random = new Random(42);
        world = new PhysicsWorld();
        var field = new HeightField(129, 1000f, new Vector3(-500f, 0f, -500f));
        // Heights stay within -35 to 35, below the collider centres, which lie from 40 to 120.
        field.Fill((x, z) => (MathF.Sin(x * 0.01f) * 20f) + (MathF.Cos(z * 0.013f) * 15f));
        var terrain = new TerrainCollider(field);
        world.Add(terrain);
        all[ColliderCount] = terrain;
        for (var i = 0; i < ColliderCount; i++)
        {
            // Cycles through the shapes: 334 spheres, 333 boxes and 333 capsules.
            Collider c = (i % 3) switch
            {
                0 => new SphereCollider { Radius = 2f },
                1 => new BoxCollider { HalfExtents = new Vector3(3f, 2f, 5f) },
                _ => new CapsuleCollider { Radius = 1.5f, Height = 8f, Direction = CapsuleDirection.Z },
            };
            var at = new Vector3((random.NextSingle() * 900f) - 450f, 40f + (random.NextSingle() * 80f), (random.NextSingle() * 900f) - 450f);
            c.SetPose(at, Rotations.Euler(0f, random.NextSingle() * 360f, 0f), Vector3.One);
            world.Add(c);
            all[i] = c;
        }

        for (var i = 0; i < CastCount; i++)
        {
            origins[i] = new Vector3((random.NextSingle() * 900f) - 450f, 80f, (random.NextSingle() * 900f) - 450f);
            // The fixed -0.3 tilts every cast downwards and keeps the vector from having zero
            // length, which Normalize could not handle.
            directions[i] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -0.3f, random.NextSingle() - 0.5f));
        }
    }

    [Benchmark(Baseline = true)]
    public float BruteForce()
    {
        var total = 0f;
        for (var i = 0; i < CastCount; i++)
        {
            // MaxValue marks "nothing hit yet" and is turned into 0 when the total is summed.
            var best = float.MaxValue;
            foreach (var c in all)
            {
                ref readonly var shape = ref c.Shape;
                if (ShapeCast.StartsInside(shape, origins[i], Radius))
                {
                    // A cast that starts inside a shape counts as a hit at distance 0. The loop
                    // still goes on, so each cast tests all 1,001 colliders.
                    best = 0f;
                }
                else if (ShapeCast.Cast(shape, origins[i], directions[i], Radius, Reach, out var d, out _) && d < best)
                {
                    best = d;
                }
            }

            total += best < float.MaxValue ? best : 0f;
        }

        return total;
    }

    [Benchmark]
    public float BroadPhase()
    {
        var total = 0f;
        for (var i = 0; i < CastCount; i++)
        {
            if (world.SphereCast(origins[i], Radius, directions[i], out var hit, Reach, Layers.AllLayers))
            {
                total += hit.Distance;
            }
        }

        return total;
    }
}
