using EmberWings.Engine;

namespace Korin.Core;

public static class SceneObjectExtensions
{
    /// <summary>The object's behaviour of type T, added when it has none.</summary>
    public static T KorAddComponentOnce<T>(this SceneObject sceneObject)
        where T : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetBehaviour<T>() ?? sceneObject.AddBehaviour<T>();
    }
}
