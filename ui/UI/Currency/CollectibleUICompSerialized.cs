/*
 * Makes the currency label authorable; no override here resets its shown number at binding.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class CollectibleUICompSerialized : SerializedComponent<CollectibleUIComp>
{
}
