using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Korin.EcsBridge;
using Korin.Ecs;

namespace Game.DevTools;

/// <summary>Keeps where the player's and the enemy planes were last frame, for a developer following their paths; a player's run keeps nothing.</summary>
public sealed class PathDebugSystem : SystemBase
{
    public readonly Dictionary<Transform, Vector3> oldPositionMap = [];

    private readonly Filter.Iterator<TransformComp> store;

    public PathDebugSystem() => store = (ref TransformComp t) =>
    {
        if (t.transform is { } transform)
        {
            oldPositionMap[transform] = transform.Position;
        }
    };

    public void OnUpdate()
    {
        if (!Application.IsDevelopment)
        {
            return;
        }

        Q().Include<PlayerComp>().For(store);
        Q().Include<EnemyPlaneAIComp>().For(store);
    }
}
