using EmberWings.Engine;

namespace Korin.Core;

public static class MonoEventListeners
{
    /// <summary>Subscribes <paramref name="handler"/> to the start of every contact of the object, adding its listener behaviour when needed.</summary>
    public static CollisionEnter KorAddCollisionEnterListener(this SceneObject sceneObject, Action<Collision> handler)
    {
        var enter = sceneObject.KorAddComponentOnce<CollisionEnter>();
        enter.listener += handler;
        return enter;
    }
}
