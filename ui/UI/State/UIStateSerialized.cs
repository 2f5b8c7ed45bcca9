/*
 * Ties UIStateComp to the bridge through an empty, sealed SerializedComponent subclass.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class UIStateSerialized : SerializedComponent<UIStateComp>
{
}
