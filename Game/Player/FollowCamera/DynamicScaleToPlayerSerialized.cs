using Korin.EcsBridge;

namespace Game.Player.FollowCamera;

/// <summary>The scale band starts at the object's authored scale.</summary>
public sealed class DynamicScaleToPlayerSerialized : SerializedComponent<DynamicScaleToPlayerComp>
{
    public override DynamicScaleToPlayerComp GetComponent()
    {
        var value = component;
        value.originalScale = Transform.LocalScale;
        value.maxScale = Transform.LocalScale * component.maxScaleMultiplier;
        return value;
    }
}
