/*
 * Checks that a busy physics scene, once warmed up, runs its frames without allocating managed
 * memory. The one test builds 102 colliders, runs 100 frames as a warm-up and then measures 200
 * more. During those frames Bobbing lifts and lowers the planes over a row of rocks, Counter
 * tallies the contact callbacks, and Querying issues physics and camera queries. The tallies are
 * checked at the end, because a scene that did nothing would also allocate nothing.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Physics.TestShapes;

namespace Engine.Tests.Physics;

public sealed class ScenePhysicsAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AWarmSceneOfAHundredCollidersInContactAllocatesNothingPerFrame()
    {
        new SceneObject("ground").AddBehaviour<TerrainColliderBehaviour>().Field = FlatField(-1f, 200f);
        for (var i = 0; i < 90; i++)
        {
            var rock = new SceneObject($"rock{i}");
            // Lays a grid of 10 by 9 with 4 units between centres: i = 37 lands at x = 28, z = 12.
            // Only the first row, at z = 0, lies directly under the planes.
            rock.Transform.Position = new Vector3((i % 10) * 4f, 0f, (i / 10) * 4f);
            rock.AddBehaviour<BoxColliderBehaviour>().IsTrigger = i % 3 == 0;
            rock.AddBehaviour<Counter>();
        }

        for (var i = 0; i < 10; i++)
        {
            var plane = new SceneObject($"plane{i}");
            plane.AddBehaviour<RigidbodyBehaviour>().IsKinematic = true;
            plane.AddBehaviour<Bobbing>().Home = new Vector3(i * 4f, 0.9f, 0f);
            plane.AddBehaviour<Counter>();
            new SceneObject("hull", plane.Transform).AddBehaviour<SphereColliderBehaviour>();
        }

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(-10f, 3f, -10f);
        ball.AddBehaviour<SphereColliderBehaviour>();
        ball.AddBehaviour<RigidbodyBehaviour>();
        ball.AddBehaviour<Counter>();
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(18f, 30f, -30f);
        camera.Transform.Rotation = Rotations.Euler(new Vector3(40f, 0f, 0f));
        camera.AddBehaviour<Camera>().IsMain = true;
        camera.AddBehaviour<Querying>().Drifter = ball.Transform;
        // One terrain, 90 boxes, 10 hull spheres and the ball make 102. No frame has run yet, so a
        // collider has to be registered as soon as it is added.
        Assert.Equal(102, EmberWings.Engine.Physics.World.ColliderCount);

        host.Run(100, 0.02f);
        // Read outside the measured delegate, because Total builds a list on each call.
        var heardWhileWarming = Counter.Total(host);
        Allocations.AssertNone(() => host.Run(200, 0.02f));

        // More than 1000 callbacks in 200 frames is over five a frame on average, so the test
        // fails if the contacts die out after the warm-up.
        Assert.True(Counter.Total(host) > heardWhileWarming + 1000, "the planes should keep touching and leaving the rocks");
        Assert.True(camera.GetBehaviour<Querying>()!.Found > 0);
    }

    private sealed class Counter : Behaviour, ICollisionListener, ITriggerListener
    {
        public int Heard;

        public static int Total(HeadlessHost host)
        {
            var all = new List<Counter>();
            host.Engine.ActiveScene.FindBehaviours(all);
            return all.Sum(c => c.Heard);
        }

        public void OnCollisionEnter(Collision collision) => Heard++;

        public void OnCollisionStay(Collision collision) => Heard++;

        public void OnCollisionExit(Collision collision) => Heard++;

        public void OnTriggerEnter(Collider other) => Heard++;

        public void OnTriggerStay(Collider other) => Heard++;

        public void OnTriggerExit(Collider other) => Heard++;
    }

    /// <summary>Dips into the rock below every other pair of frames.</summary>
    private sealed class Bobbing : Behaviour
    {
        public Vector3 Home;

        /// <summary>
        /// With Home.Y at 0.9, frames 4 and 5 hold the plane at 0.9 and frames 6 and 7 at 3.9, so
        /// contacts begin and end again and again instead of settling.
        /// </summary>
        protected override void OnFixedUpdate() =>
            Transform.Position = Home + new Vector3(0f, Time.FrameCount % 4 < 2 ? 0f : 3f, 0f);
    }

    /// <summary>What the game asks of physics and the camera every frame.</summary>
    private sealed class Querying : Behaviour
    {
        public int Found;
        public Transform? Drifter;
        /// <summary>
        /// The result arrays live as long as the behaviour, so the queries fill them without a new
        /// array per frame.
        /// </summary>
        private readonly RaycastHit[] hits = new RaycastHit[128];
        private readonly Collider[] overlaps = new Collider[32];
        private readonly Plane[] planes = new Plane[6];

        protected override void OnUpdate()
        {
            // A body moved by game code just before the queries makes them sync it and its collider first.
            Drifter!.Position += new Vector3(0f, 0f, Time.FrameCount % 2 == 0 ? 0.1f : -0.1f);
            var camera = Camera.Main!;
            var ray = camera.ScreenPointToRay(new Vector3(camera.PixelWidth / 2f, camera.PixelHeight / 2f, 0f));
            Found += EmberWings.Engine.Physics.Raycast(ray, out _, 500f) ? 1 : 0;
            Found += EmberWings.Engine.Physics.SphereCast(ray, 0.3f, out _, 500f) ? 1 : 0;
            Found += EmberWings.Engine.Physics.SphereCastAll(ray, 2f, hits, 500f);
            // This query and the next write into the same array. Only the returned counts are
            // kept, so the overwritten entries do not matter.
            Found += EmberWings.Engine.Physics.OverlapSphere(new Vector3(18f, 0f, 18f), 10f, overlaps);
            Found += EmberWings.Engine.Physics.OverlapCapsule(Vector3.Zero, new Vector3(0f, 0f, 15f), 3f, overlaps);
            Found += EmberWings.Engine.Physics.CheckSphere(new Vector3(0f, 1f, 0f), 1f) ? 1 : 0;
            Found += camera.WorldToScreenPoint(Vector3.Zero).Z > 0f ? 1 : 0;
            camera.CalculateFrustumPlanes(planes);
            Found += Frustum.TestPlanesBox(planes, Vector3.Zero, Vector3.One) ? 1 : 0;
        }
    }
}
