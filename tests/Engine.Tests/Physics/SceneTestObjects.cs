using System.Numerics;
using EmberWings.Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

internal static class SceneTestObjects
{
    public static SceneObject Box(string name, Vector3 at, Vector3 halfExtents, Journal? journal = null, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.Position = at;
        obj.AddBehaviour<BoxColliderBehaviour>().HalfExtents = halfExtents;
        Listen(obj, journal);
        return obj;
    }

    /// <summary>A kinematic body on a parent object with its collider on a child, both listening.</summary>
    public static (SceneObject Body, SceneObject Hull) KinematicPlane(string name, Vector3 at, Journal journal)
    {
        var body = new SceneObject(name);
        body.Transform.Position = at;
        body.AddBehaviour<RigidbodyBehaviour>().IsKinematic = true;
        Listen(body, journal);
        var hull = Box(name + "-hull", at, new Vector3(0.5f), journal, body.Transform);
        return (body, hull);
    }

    public static void Listen(SceneObject obj, Journal? journal)
    {
        if (journal is not null)
        {
            obj.AddBehaviour<ContactLog>().Journal = journal;
        }
    }

    /// <summary>Runs one frame of exactly one fixed step and returns what was heard, sorted.</summary>
    public static string[] Frame(HeadlessHost host, Journal journal)
    {
        journal.Clear();
        host.Run(1, 0.02f);
        return journal.Lines.Order(StringComparer.Ordinal).ToArray();
    }
}
