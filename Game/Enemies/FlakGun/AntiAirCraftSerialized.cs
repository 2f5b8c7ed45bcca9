using Korin.EcsBridge;

namespace Game.Enemies.FlakGun;

/// <summary>A gun starts with a full magazine.</summary>
public sealed class AntiAirCraftSerialized : SerializedComponent<AntiAirCraftComp>
{
    public override AntiAirCraftComp GetComponent()
    {
        var value = component;
        value.ammo = value.maxAmmo;
        return value;
    }
}
