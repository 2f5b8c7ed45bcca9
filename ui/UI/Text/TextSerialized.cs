/*
 * Names a SerializedComponent for TextComp, with everything inherited from the base.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class TextSerialized : SerializedComponent<TextComp>
{
}
