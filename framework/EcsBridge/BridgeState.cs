using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// What the bridge keeps for one engine host: the objects waiting to be bound, the binding lists lent out and
/// given back, the result slot of the single-entity binds and the scene's pools. A host and its objects belong
/// to one thread, so none of it needs a lock, and a second host never binds the first one's objects.
/// </summary>
internal sealed class BridgeState
{
    public List<SceneObjectEntity> Registry { get; } = new(1024);

    public Stack<BindingScratch> FreeScratch { get; } = new();

    // Read right after the bind that filled it, and any nested bind has finished by then, so sharing it is
    // safe; callers keep a copy, not the slot.
    public Entity[] SingleResult { get; } = [Entity.Null];

    public PoolManager? Pools { get; set; }

    public static BridgeState Of(EngineHost host) => HostFeature.Get(host, static _ => new BridgeState());
}
