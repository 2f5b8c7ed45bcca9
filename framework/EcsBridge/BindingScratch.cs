namespace Korin.EcsBridge;

/// <summary>
/// The lists one binding works with. A binding can start another while it runs (an entity constructor that
/// copies a template), so each gets its own set, lent from a stack and given back: nested bindings never
/// overwrite the outer one's lists, and steady state allocates none.
/// </summary>
internal sealed class BindingScratch
{
    private static readonly Stack<BindingScratch> free = new();

    public readonly List<SceneObjectEntity> batch = new(64);
    public readonly List<SerializedComponent> componentBuffer = new(32);
    public readonly List<SceneObjectEntityInitializer> initializerBuffer = new(32);

    public static BindingScratch Rent() => free.Count > 0 ? free.Pop() : new BindingScratch();

    public static void Return(BindingScratch scratch)
    {
        scratch.batch.Clear();
        scratch.componentBuffer.Clear();
        scratch.initializerBuffer.Clear();
        free.Push(scratch);
    }
}
