using EmberWings.Engine;

namespace Korin.EcsBridge;

/// <summary>The pools of the current scene by template. Made on first request; a new scene starts with none.</summary>
public sealed class PoolManager : Behaviour
{
    public const string ObjectName = "PoolManager";

    private static PoolManager? instance;

    [NonSerialized]
    private readonly Dictionary<int, SceneObjectEntityPool> poolMap = [];

    public static PoolManager Instance
    {
        get
        {
            // The object does not survive scene loads; a request after one (or under another host) starts afresh.
            if (instance is null || instance.IsDestroyed || instance.SceneObject.Scene != EngineHost.Current.ActiveScene)
            {
                instance = new SceneObject(ObjectName).AddBehaviour<PoolManager>();
            }

            return instance;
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
