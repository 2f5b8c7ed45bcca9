/*
 * Checks that collision and trigger listeners are told about contacts between boxes. Bodies are
 * moved by setting their positions, and one host step after a move lets the physics find the
 * contact and call the listeners. Names collected in a list then show which listeners ran and in
 * what order.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class ContactListenerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static SceneObject Body(string name, float y, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, y, 0f);
        // Kinematic, so gravity and contacts do not move the body away from the height a test
        // gives it.
        obj.AddBehaviour<RigidbodyBehaviour>().IsKinematic = true;
        var box = obj.AddBehaviour<BoxColliderBehaviour>();
        box.HalfExtents = new Vector3(0.5f);
        box.IsTrigger = trigger;
        return obj;
    }

    private static SceneObject Rock()
    {
        var rock = new SceneObject("rock");
        // Half extents of 1 at the origin put the top of the rock at y = 1.
        rock.AddBehaviour<BoxColliderBehaviour>().HalfExtents = Vector3.One;
        return rock;
    }

    [Fact]
    public void EnterListenersHearEachNewContactOnceAndShareOneBehaviour()
    {
        var plane = Body("plane", 10f);
        Rock();
        var heard = new List<string>();
        Action<Collision> second = c => heard.Add("b:" + c.SceneObject?.Name);
        plane.KorAddCollisionEnterListener(c => heard.Add("a:" + c.SceneObject?.Name));
        var enter = plane.KorAddCollisionEnterListener(second);

        // The plane reaches 0.5 below its centre. At 1.4 its underside is at 0.9 and touches the
        // rock, at 1.3 the contact merely continues, and at 10 it ends.
        foreach (var y in new[] { 10f, 1.4f, 1.3f, 10f })
        {
            plane.Transform.Position = new Vector3(0f, y, 0f);
            host.Run(1, 0.02f);
        }

        // Taking one action off must leave the other in place, so the new contact adds just
        // "a:rock".
        enter.listener -= second;
        plane.Transform.Position = new Vector3(0f, 1.4f, 0f);
        host.Run(1, 0.02f);

        Assert.Single(plane.Behaviours, b => b is CollisionEnter);
        Assert.Equal(["a:rock", "b:rock", "a:rock"], heard);
    }

    [Fact]
    public void TriggerListenersHearEnterStayAndExitWithTheOtherCollider()
    {
        var zone = Body("zone", 0f, trigger: true);
        var probe = Body("probe", 10f);
        var heard = new List<string>();
        zone.AddBehaviour<TriggerEnterMono>().listener += o => heard.Add("enter");
        zone.AddBehaviour<TriggerStayMono>().listener += o => heard.Add("stay");
        zone.AddBehaviour<TriggerExitMono>().listener += o => heard.Add(o == probe.GetBehaviour<BoxColliderBehaviour>()!.Collider ? "exit probe" : "exit other");

        // Both boxes have half extents of 0.5 and overlap when less than 1 apart. The steps give
        // enter at 0.5, stay at 0.4 and exit at 10, with no stay in the frame of the enter.
        foreach (var y in new[] { 10f, 0.5f, 0.4f, 10f })
        {
            probe.Transform.Position = new Vector3(0f, y, 0f);
            host.Run(1, 0.02f);
        }

        Assert.Equal(["enter", "stay", "exit probe"], heard);
    }
}
