/*
 * Closes the generic SerializedComponent over ObjectiveUIContainerComp, a different type from
 * ObjectiveUIComp.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ObjectiveUIContainerSerialized : SerializedComponent<ObjectiveUIContainerComp>
{
}
