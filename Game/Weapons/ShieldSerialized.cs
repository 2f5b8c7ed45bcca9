/*
 * Exposes ShieldComp through SerializedComponent, relying on the inherited GetComponent.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class ShieldSerialized : SerializedComponent<ShieldComp>
{
}
