using EmberWings.Engine;

namespace Korin.EcsBridge;

/// <summary>
/// The lists one binding works with. A binding can start another while it runs (an entity constructor that
/// copies a template), so each gets its own set, lent from a stack and given back: nested bindings never
/// overwrite the outer one's lists, and steady state allocates none. The stack is the engine host's.
/// </summary>
internal sealed class BindingScratch
{
    public readonly List<SceneObjectEntity> batch = new(64);
    public readonly List<SerializedComponent> componentBuffer = new(32);
    public readonly List<SceneObjectEntityInitializer> initializerBuffer = new(32);

    public static BindingScratch Rent()
    {
        var free = BridgeState.Of(EngineHost.Current).FreeScratch;
        return free.Count > 0 ? free.Pop() : new BindingScratch();
    }

    public static void Return(BindingScratch scratch)
    {
        scratch.batch.Clear();
        scratch.componentBuffer.Clear();
        scratch.initializerBuffer.Clear();
        BridgeState.Of(EngineHost.Current).FreeScratch.Push(scratch);
    }
}
