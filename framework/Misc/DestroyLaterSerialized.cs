/*
 * Makes DestroyLaterComp available as a serialized component, using the base class's behaviour
 * unchanged.
 */
using Korin.EcsBridge;

namespace Korin.Misc;

public sealed class DestroyLaterSerialized : SerializedComponent<DestroyLaterComp>
{
}
