using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

public static class EntityTransformExtensions
{
    /// <summary>The transform of a bound entity; the usual way game code reaches it.</summary>
    public static Transform GetTransform(this Entity entity) => entity.GetComponent<TransformComp>().transform;
}
