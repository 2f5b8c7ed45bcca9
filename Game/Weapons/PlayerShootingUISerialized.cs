using Korin.EcsBridge;

namespace Game.Weapons;

/// <summary>The punch starts spent: no punch before the first shot.</summary>
public sealed class PlayerShootingUISerialized : SerializedComponent<PlayerShootingUIComp>
{
    public override PlayerShootingUIComp GetComponent()
    {
        var value = component;
        value.hitScaleEffectTimer.ForceComplete();
        return value;
    }
}
