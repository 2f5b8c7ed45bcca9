using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Interface.Popups;

/// <summary>One gift along the popup's bar: how many watched ads open it and the money it holds.</summary>
[Serializable]
public struct GiftUIComp : IComponent
{
    public int numberOfRewardedNeeded;
    public int rewardMoneyAmount;
    public TextLabel? moneyAmountText;
    public TextLabel? requiredRewardedNumberText;
    public RectTransform? moneySpawnPos;
}
