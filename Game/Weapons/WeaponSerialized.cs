/*
 * Exposes WeaponComp through SerializedComponent; GetComponent is inherited, not overridden.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class WeaponSerialized : SerializedComponent<WeaponComp>
{
}
