/*
 * Closes the generic SerializedComponent over NewPlanePopupComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class NewPlanePopupSerialized : SerializedComponent<NewPlanePopupComp>
{
}
