/*
 * Builds a detached twin of an object tree, using one CopyContext for the whole run. CopyTree
 * recurses from parent to child, recording what each original became and collecting behaviour
 * pairs. Copy then runs the field copiers over those pairs.
 */
namespace EmberWings.Engine;

/// <summary>Copies an object tree: first every object and behaviour (so all copies exist), then the behaviours' fields.</summary>
internal static class TemplateCopier
{
    public static SceneObject Copy(SceneObject sourceRoot)
    {
        var context = new CopyContext();
        var pairs = new List<(Behaviour Source, Behaviour Copy)>();
        var root = CopyTree(sourceRoot.Transform, null, context, pairs);
        // Waits for the whole tree because MapReference returns an unknown transform unchanged: a
        // root behaviour pointing at a child would otherwise keep the template's child.
        foreach (var (source, copy) in pairs)
        {
            source.type!.CopyFields(source, copy, context);
        }

        return root;
    }

    private static SceneObject CopyTree(Transform source, Transform? parent, CopyContext context, List<(Behaviour, Behaviour)> pairs)
    {
        var original = source.SceneObject;
        var copy = new SceneObject(original.Name, attach: false) { Layer = original.Layer };
        copy.activeSelf = original.activeSelf;
        // The copy has no parent yet, so its own flag alone decides.
        copy.activeInHierarchy = original.activeSelf;
        copy.Transform.CopyLocalPose(source);
        if (parent is not null)
        {
            copy.Transform.SetParentDuringCopy(parent);
        }

        // Object and transform are recorded separately, since a field may hold either.
        context.Remember(original, copy);
        context.Remember(source, copy.Transform);
        foreach (var behaviour in original.behaviours)
        {
            if (behaviour.destroyed)
            {
                continue;
            }

            var info = behaviour.type!;
            var twin = info.Create();
            twin.enabled = behaviour.enabled;
            copy.Attach(twin, info);
            context.Remember(behaviour, twin);
            pairs.Add((behaviour, twin));
        }

        for (var i = 0; i < source.children.Count; i++)
        {
            CopyTree(source.children[i], copy.Transform, context, pairs);
        }

        return copy;
    }
}
