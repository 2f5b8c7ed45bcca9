using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

public static class SceneObjectEntityExtensions
{
    /// <summary>The bound object of an entity that has its link.</summary>
    public static SceneObject GetSceneObject(this Entity entity) =>
        entity.GetComponent<SceneObjectEntityComp>().sceneObjectEntity!.SceneObject;
}
