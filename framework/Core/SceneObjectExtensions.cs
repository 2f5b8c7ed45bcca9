using EmberWings.Engine;

namespace Korin.Core;

public static class SceneObjectExtensions
{
    /// <summary>Puts the object and everything below it on <paramref name="layer"/>, depth first in child order.</summary>
    public static void KorSetLayerApplyToChildren(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.KorSetLayerApplyToChildren(layer);
        }
    }

    /// <summary>The object's transform as an interface rectangle; like the engine's own widgets, an object without one gets one.</summary>
    public static RectTransform KorRectTransform(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetBehaviour<RectTransform>() ?? sceneObject.AddBehaviour<RectTransform>();
    }

    /// <summary>The object's behaviour of type T, added when it has none.</summary>
    public static T KorAddComponentOnce<T>(this SceneObject sceneObject)
        where T : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetBehaviour<T>() ?? sceneObject.AddBehaviour<T>();
    }
}
