using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// An object tree outside any scene, authored once and copied into the active scene. Template objects never
/// run steps. Copies are deep: see <see cref="Instantiate()"/>.
/// </summary>
public sealed class Template
{
    private static int nextInstanceId;

    public Template(string name)
    {
        Root = new SceneObject(name, attach: false);
        Root.template = this;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public string Name => Root.Name;

    /// <summary>The template's root object; add behaviours and children (new SceneObject(name, parent)) to author it.</summary>
    public SceneObject Root { get; }

    /// <summary>Unique and unchanging for the life of the template (pools key on it).</summary>
    public int InstanceId { get; }

    /// <summary>
    /// Copies the template into the active scene as a root object at the template's own pose. Objects, their
    /// flags and poses, behaviours and their fields are copied: values, arrays, lists and [Serializable] records
    /// deeply; references to objects, transforms and behaviours of this template point to their copies; any
    /// other reference (other templates, settings objects, meshes, clips) is shared; [NonSerialized] fields are
    /// left at their defaults. When the root is active the copy's creation steps run before this returns.
    /// </summary>
    public SceneObject Instantiate() => Place(null, null, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation) => Place(position, rotation, null);

    /// <summary>Copies the template as the last child of <paramref name="parent"/>, keeping the template's local pose.</summary>
    public SceneObject Instantiate(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Place(null, null, parent);
    }

    public override string ToString() => Name;

    private SceneObject Place(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var host = EngineHost.Current;
        if (parent is not null && parent.SceneObject.scene is null)
        {
            throw new ArgumentException("Templates are copied into a scene, not into another template.", nameof(parent));
        }

        if (parent is not null && parent.SceneObject.IsDestroyed)
        {
            // Under a dead parent the copy would run its steps with no scene left to end them.
            throw new InvalidOperationException($"The parent \"{parent.SceneObject.Name}\" is destroyed.");
        }

        var copy = TemplateCopier.Copy(Root);
        if (position is { } p)
        {
            copy.Transform.LocalPosition = p;
        }

        if (rotation is { } r)
        {
            copy.Transform.LocalRotation = r;
        }

        var scene = parent?.SceneObject.scene ?? host.ActiveScene;
        SetScene(copy.Transform, scene);
        if (parent is null)
        {
            scene.roots.Add(copy);
        }
        else
        {
            copy.Transform.SetParentDuringCopy(parent);
        }

        host.Lifecycle.Activated(copy);
        return copy;
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.SceneObject.scene = scene;
        for (var i = 0; i < t.children.Count; i++)
        {
            SetScene(t.children[i], scene);
        }
    }
}
