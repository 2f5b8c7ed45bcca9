using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>Released copies of one template, reused last in, first out. No upper bound; lasts as long as its scene.</summary>
public sealed class SceneObjectEntityPool
{
    public readonly Template template;
    internal readonly List<SceneObjectEntity> availableViews = new(32);

    /// <summary>The template must carry its <see cref="SceneObjectEntity"/> on the root object and nowhere else.</summary>
    public SceneObjectEntityPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        CheckTemplate(template);
        this.template = template;
    }

    /// <summary>A released object when there is one (the most recently released), else a new copy of the template.</summary>
    public SceneObjectEntity GetSceneObject(out bool newInstance)
    {
        while (availableViews.Count > 0)
        {
            var last = availableViews.Count - 1;
            var view = availableViews[last];
            availableViews.RemoveAt(last);

            // Objects die in the pool too (with their scene, or by game code); a dead one is never handed out.
            if (view.IsDestroyed || view.SceneObject.IsDestroyed)
            {
                continue;
            }

            view.pool = this;
            newInstance = false;
            return view;
        }

        var copy = template.Instantiate();
        var created = copy.GetBehaviour<SceneObjectEntity>()!;
        created.pool = this;
        newInstance = true;
        return created;
    }

    public void ReleaseView(SceneObjectEntity view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.entity = Entity.Null;
        if (view.IsDestroyed || view.SceneObject.IsDestroyed)
        {
            return;
        }

        view.SceneObject.SetActive(false);
        availableViews.Add(view);
    }

    internal void Forget(SceneObjectEntity view) => availableViews.Remove(view);

    // Only the root is released and re-registered on reuse: an entity bound to a child would outlive its
    // pooled parent's reuse, and destroying it would destroy part of a pooled object for good.
    private static void CheckTemplate(Template template)
    {
        var root = template.Root;
        if (root.GetBehaviour<SceneObjectEntity>() is null)
        {
            throw new ArgumentException($"The pooled template \"{template.Name}\" has no {nameof(SceneObjectEntity)} on its root object.", nameof(template));
        }

        var stack = new Stack<Transform>();
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            stack.Push(root.Transform.GetChild(i));
        }

        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.SceneObject.GetBehaviour<SceneObjectEntity>() is not null)
            {
                throw new ArgumentException($"The pooled template \"{template.Name}\" carries a {nameof(SceneObjectEntity)} below its root, on \"{t.SceneObject.Name}\"; pooled templates carry it on the root only.", nameof(template));
            }

            for (var i = 0; i < t.ChildCount; i++)
            {
                stack.Push(t.GetChild(i));
            }
        }
    }
}
