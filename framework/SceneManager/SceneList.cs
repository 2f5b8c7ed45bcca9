using EmberWings.Engine;

namespace Korin.SceneManager;

/// <summary>A level list laid out as child objects, one <see cref="SceneNode"/> each; child 0 is level 1.</summary>
public sealed class SceneList : Behaviour
{
    /// <summary>What the editor copies to add a node.</summary>
    public Template? sceneNodeTemplate;

    public int GetSceneCount() => Transform.ChildCount;

    /// <summary>The node of level <paramref name="sceneNo"/> (child <paramref name="sceneNo"/> - 1), stamped with that level.</summary>
    public SceneNode GetScene(int sceneNo)
    {
        var node = NodeOf(Transform.GetChild(sceneNo - 1));
        node.levelNo = sceneNo;
        return node;
    }

    /// <summary>
    /// The node of level <paramref name="sceneNo"/>, repeating past the last child exactly as a
    /// <see cref="SceneListScriptable"/> with a slot 0 plus one slot per child does.
    /// </summary>
    public SceneNode? GetSceneRepeat(int sceneNo, int repeatStartLevel)
    {
        var slot = LevelSlots.Map(sceneNo, repeatStartLevel, GetSceneCount() + 1, nameof(SceneList));
        return slot < 0 ? null : GetScene(slot);
    }

    public IEnumerable<SceneNode> Iterate()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            yield return NodeOf(Transform.GetChild(i));
        }
    }

    private static SceneNode NodeOf(Transform child) =>
        child.SceneObject.GetBehaviour<SceneNode>()
        ?? throw new InvalidOperationException($"The level list child \"{child.SceneObject.Name}\" carries no {nameof(SceneNode)}.");
}
