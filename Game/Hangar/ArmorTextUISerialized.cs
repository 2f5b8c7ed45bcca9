/*
 * Ties ArmorTextUIComp to the serialized-component base, adding no behaviour of its own.
 */
using Korin.EcsBridge;

namespace Game.Hangar;

public sealed class ArmorTextUISerialized : SerializedComponent<ArmorTextUIComp>
{
}
