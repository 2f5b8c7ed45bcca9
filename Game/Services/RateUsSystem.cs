using Korin.Ecs;

namespace Game.Services;

/// <summary>The store review prompt offered at a hangar visit; no prompt is asked for yet.</summary>
public sealed class RateUsSystem : SystemBase
{
    public void OnAwake()
    {
    }
}
