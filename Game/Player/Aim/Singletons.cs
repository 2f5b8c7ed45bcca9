using EmberWings.Engine;
using Game.Combat;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Player.Aim;

/// <summary>Lookups of the one-of-a-kind entities of a mission.</summary>
public static class Singletons
{
    /// <summary>The transform of the world's player plane, or null when there is none.</summary>
    public static Transform? PlayerTransform(World world)
    {
        var handle = world.Q().Include<PlayerComp>().Singleton<TransformComp>();
        return handle.pool1 is null ? null : handle.ref1.transform;
    }
}
