using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Interface.Popups;

/// <summary>Authors the popup with its two buttons as objects; their entities are written in when it is bound.</summary>
public sealed class LevelCompletePopupSerialized : SerializedComponent<LevelCompletePopupComp>
{
    public SceneObjectEntity? rewardedButton;
    public SceneObjectEntity? continueButton;

    public override LevelCompletePopupComp GetComponent()
    {
        var value = component;
        value.rewardedButton = rewardedButton?.entity ?? Entity.Null;
        value.continueButton = continueButton?.entity ?? Entity.Null;
        return value;
    }
}
