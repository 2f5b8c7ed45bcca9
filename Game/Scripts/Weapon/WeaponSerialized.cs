/*
 * Closes the generic SerializedComponent over WeaponComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class WeaponSerialized : SerializedComponent<WeaponComp>
{
}
