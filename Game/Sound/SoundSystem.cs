using Game.Player;
using Korin.Ecs;

namespace Game.Sound;

/// <summary>The engine sound of the player's plane: its pitch rises with the speed, 1.1 at cruise.</summary>
public sealed class SoundSystem : SystemBase
{
    private readonly Filter.Iterator<PlayerFlyConfigurationComp> pitch;

    public SoundSystem() => pitch = static (ref PlayerFlyConfigurationComp fly) =>
    {
        if (fly.flyingSound is { } sound)
        {
            sound.Pitch = EnginePitch(fly.currentSpeed, fly.defaultSpeed);
        }
    };

    /// <summary>0.9 standing, 1.1 at cruise speed; 0.9 whatever the speed when the plane has no cruise speed.</summary>
    public static float EnginePitch(float currentSpeed, float defaultSpeed) =>
        defaultSpeed == 0f ? 0.9f : 0.9f + (0.2f * currentSpeed / defaultSpeed);

    public void OnUpdate() => Q().For(pitch);
}
