/*
 * Makes the earned money label authorable, with the base class's binding unaltered.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class EarnedMoneyUISerialized : SerializedComponent<EarnedMoneyUIComp>
{
}
