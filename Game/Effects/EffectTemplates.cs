using System.Numerics;
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Effects;

/// <summary>The short-lived effects of combat: strike sparks, ground dust, explosions, and the sounds of shots and hits.</summary>
public static class EffectTemplates
{
    private static readonly HostLocal<AudioClip> machineGunClip = new(GameSounds.CreateMachineGunShot);
    private static readonly HostLocal<AudioClip> rocketClip = new(GameSounds.CreateRocketLaunch);
    private static readonly HostLocal<AudioClip> hitClip = new(GameSounds.CreateHit);
    private static readonly HostLocal<AudioClip> explosionClip = new(GameSounds.CreateExplosion);

    public static Template MachineGunShotSound() => Sound("sound_machine_gun", machineGunClip.Value, 0.35f, 0.3f);

    public static Template RocketLaunchSound() => Sound("sound_rocket_launch", rocketClip.Value, 0.6f, 1f);

    /// <summary>Sparks and a flash where a shot strikes a target, with the hit's tick.</summary>
    public static Template ObjectHit() => Burst(
        "effect_object_hit",
        new BurstLook(14, Color.FromBytes(255, 228, 120), Color.FromBytes(255, 90, 30).WithAlpha(0f), 9f, 0.45f, 0.35f, Vector3.Zero, ParticleBlend.Glow, 0.6f),
        hitClip.Value,
        0.45f);

    /// <summary>A puff of earth where a shot strikes the ground.</summary>
    public static Template GroundHit() => Burst(
        "effect_ground_hit",
        new BurstLook(10, Color.FromBytes(150, 120, 84), Color.FromBytes(120, 100, 80).WithAlpha(0f), 4f, 0.7f, 0.6f, new Vector3(0f, -6f, 0f), ParticleBlend.Smoke, 2.2f),
        null,
        0f);

    /// <summary>A rocket's blast: a big orange ball of fire, dark smoke and a low boom.</summary>
    public static Template Explosion() => Burst(
        "effect_explosion",
        new BurstLook(40, Color.FromBytes(255, 170, 60), Color.FromBytes(70, 60, 56).WithAlpha(0f), 12f, 1.6f, 0.9f, new Vector3(0f, 3f, 0f)),
        explosionClip.Value,
        0.7f);

    /// <summary>A pooled burst of particles that plays, with its sound if it has one, as it is enabled, and removes itself once they fade.</summary>
    internal static Template Burst(string name, BurstLook look, AudioClip? clip, float volume)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = look.Lifetime + 0.3f };
        root.AddBehaviour<ParticleEffect>().Capacity = look.Count + 8;
        var burst = root.AddBehaviour<BurstOnEnable>();
        burst.count = look.Count;
        burst.startColor = look.Start;
        burst.endColor = look.End;
        burst.speed = look.Speed;
        burst.size = look.Size;
        burst.lifetime = look.Lifetime;
        burst.gravity = look.Gravity;
        burst.blend = look.Blend;
        burst.endSizeScale = look.EndSizeScale;
        if (clip is not null)
        {
            var source = root.AddBehaviour<AudioSource>();
            source.Clip = clip;
            source.Volume = volume;
            root.AddBehaviour<SoundOnEnable>();
        }

        return template;
    }

    /// <summary>A pooled one-shot sound that plays as it is enabled and removes itself after <paramref name="seconds"/>.</summary>
    internal static Template Sound(string name, AudioClip clip, float volume, float seconds)
    {
        var template = new Template(name);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = seconds };
        var source = root.AddBehaviour<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        root.AddBehaviour<SoundOnEnable>();
        return template;
    }
}
