using System.Numerics;
using EmberWings.Engine;

namespace Korin.Core;

/// <summary>Inactive copies of one template for reuse. It never destroys objects and has no upper bound.</summary>
public sealed class SceneObjectPool
{
    public readonly Template template;

    /// <summary>The inactive copies; the end of the list is the top of the pool.</summary>
    public readonly List<SceneObject> pooledObjects;

    public SceneObjectPool(Template template, int nInstance, int nCapacity)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.template = template;
        pooledObjects = new List<SceneObject>(nCapacity);
        Warm(nInstance);
    }

    /// <summary>Adds <paramref name="nInstance"/> inactive copies, and passes one through the pool once (a first copy when 0).</summary>
    public void Warm(int nInstance)
    {
        var root = template.Root;
        var wasActive = root.ActiveSelf;
        root.SetActive(false);
        for (var i = 0; i < nInstance; i++)
        {
            pooledObjects.Add(template.Instantiate());
        }

        ReleaseSceneObject(GetSceneObject());
        root.SetActive(wasActive);
    }

    public SceneObject GetSceneObject()
    {
        var obj = Take();
        obj.SetActive(true);
        return obj;
    }

    /// <summary>As <see cref="GetSceneObject"/>, placed before it is activated.</summary>
    public Transform GetTransform(Vector3 position, Quaternion rotation)
    {
        var obj = Take();
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.SetActive(true);
        return obj.Transform;
    }

    public void ReleaseSceneObject(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetActive(false);
        pooledObjects.Add(obj);
    }

    private SceneObject Take()
    {
        while (pooledObjects.Count > 0)
        {
            var last = pooledObjects.Count - 1;
            var obj = pooledObjects[last];
            pooledObjects.RemoveAt(last);

            // A copy destroyed while pooled (with its scene, or by game code) is dropped, never handed out.
            if (!obj.IsDestroyed)
            {
                return obj;
            }
        }

        return template.Instantiate();
    }
}
