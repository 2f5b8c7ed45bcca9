namespace EmberWings.Engine;

public static class ColliderExtensions
{
    /// <summary>The scene object a collider behaviour put this collider on; none for colliders added to a world by hand.</summary>
    public static SceneObject? GetSceneObject(this Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.Owner as SceneObject;
    }
}
