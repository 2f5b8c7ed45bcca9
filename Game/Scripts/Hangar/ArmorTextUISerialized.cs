/*
 * Closes the generic SerializedComponent over ArmorTextUIComp, whose one field is a TextLabel
 * reference.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class ArmorTextUISerialized : SerializedComponent<ArmorTextUIComp>
{
}
