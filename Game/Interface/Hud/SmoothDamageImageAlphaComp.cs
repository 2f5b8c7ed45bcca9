using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>Present while a damage flash plays: a quick rise, then a quicker fall.</summary>
public struct SmoothDamageImageAlphaComp : IComponent
{
    public const float RiseSeconds = 0.075f;
    public const float FallSeconds = 0.05f;

    public Timer alphaIncreaseTimer;
    public Timer alphaDecreaseTimer;

    public static SmoothDamageImageAlphaComp New() => new() { alphaIncreaseTimer = new Timer(RiseSeconds), alphaDecreaseTimer = new Timer(FallSeconds) };
}
