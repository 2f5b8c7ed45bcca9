/*
 * Makes the pair of toggled objects authorable through the base class's binding.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class SceneObjectActiveToggleSerialized : SerializedComponent<SceneObjectActiveToggleComp>
{
}
