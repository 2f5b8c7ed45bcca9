/*
 * Gives NewPlanePopupComp a concrete SerializedComponent type; all behaviour is inherited.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class NewPlanePopupSerialized : SerializedComponent<NewPlanePopupComp>
{
}
