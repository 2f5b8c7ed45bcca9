using EmberWings.Engine;

namespace Korin.EcsBridge;

/// <summary>The pools of the current scene of the engine host of this thread by template. Made on first request; a new scene starts with none.</summary>
public sealed class PoolManager : Behaviour
{
    public const string ObjectName = "PoolManager";

    [NonSerialized]
    private readonly Dictionary<int, SceneObjectEntityPool> poolMap = [];

    public static PoolManager Instance
    {
        get
        {
            // The object does not survive scene loads; a request after one starts afresh. Each host has its own.
            var host = EngineHost.Current;
            var state = BridgeState.Of(host);
            if (state.Pools is not { IsDestroyed: false } pools || pools.SceneObject.Scene != host.ActiveScene)
            {
                pools = new SceneObject(ObjectName).AddBehaviour<PoolManager>();
                state.Pools = pools;
            }

            return pools;
        }
    }

    public SceneObjectEntityPool GetPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!poolMap.TryGetValue(template.InstanceId, out var pool))
        {
            pool = new SceneObjectEntityPool(template);
            poolMap.Add(template.InstanceId, pool);
        }

        return pool;
    }
}
