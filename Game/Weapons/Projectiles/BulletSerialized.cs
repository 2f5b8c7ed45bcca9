using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>Authors a bullet; a pooled bullet's old trail is wiped at every reuse so it never streaks from its last strike.</summary>
public sealed class BulletSerialized : SerializedComponent<BulletComp>
{
    public override BulletComp GetComponent()
    {
        component.trailRenderer?.Clear();
        return component;
    }
}
