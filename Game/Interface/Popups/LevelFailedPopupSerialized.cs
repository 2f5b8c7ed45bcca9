/*
 * Authors LevelFailedPopupComp in the scene, with the base class's behaviour unchanged.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class LevelFailedPopupSerialized : SerializedComponent<LevelFailedPopupComp>
{
}
