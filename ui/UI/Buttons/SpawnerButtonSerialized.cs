/*
 * Makes SpawnerButtonComp authorable on a scene object; the inherited binding is used unchanged.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class SpawnerButtonSerialized : SerializedComponent<SpawnerButtonComp>
{
}
