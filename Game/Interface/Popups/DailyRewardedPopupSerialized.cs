/*
 * Attaches a DailyRewardedPopupComp to a scene object, adding nothing to the base class.
 */
using Korin.EcsBridge;

namespace Game.Interface.Popups;

public sealed class DailyRewardedPopupSerialized : SerializedComponent<DailyRewardedPopupComp>
{
}
