/*
 * Attaches an ObjectiveUIContainerComp to a scene object, adding nothing to the base class.
 */
using Korin.EcsBridge;

namespace Game.Interface.Hud;

public sealed class ObjectiveUIContainerSerialized : SerializedComponent<ObjectiveUIContainerComp>
{
}
