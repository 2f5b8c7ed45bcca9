using Korin.EcsBridge;

namespace Game.Player;

/// <summary>The plane starts standing; its bonus-free cruise speed is the authored one.</summary>
public sealed class PlayerFlyConfigurationSerialized : SerializedComponent<PlayerFlyConfigurationComp>
{
    public override PlayerFlyConfigurationComp GetComponent()
    {
        var value = component;
        value.currentSpeed = 0f;
        value.defaultSpeedWithoutBonus = value.defaultSpeed;
        return value;
    }
}
