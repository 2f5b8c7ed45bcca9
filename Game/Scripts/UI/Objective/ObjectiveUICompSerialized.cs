/*
 * Closes the generic SerializedComponent over ObjectiveUIComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ObjectiveUICompSerialized : SerializedComponent<ObjectiveUIComp>
{
}
