using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// What the frame loop needs to know about one behaviour type, worked out once per type: its execution order,
/// which steps it overrides (so behaviours without a per-frame step never cost a call), and how to make one.
/// </summary>
internal sealed class BehaviourType
{
    private static readonly ConcurrentDictionary<Type, BehaviourType> cache = new();

    private readonly Func<Behaviour> factory;
    private ObjectFieldCopy? fieldCopy;

    private BehaviourType(Type type)
    {
        Type = type;
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        OnePerObject = type.IsDefined(typeof(OnePerObjectAttribute), inherit: true);
        HasUpdate = Overrides(type, "OnUpdate");
        HasFixedUpdate = Overrides(type, "OnFixedUpdate");
        HasLateUpdate = Overrides(type, "OnLateUpdate");
        HasOverlay = Overrides(type, "OnOverlay");
        HasGizmos = Overrides(type, "OnDrawGizmos");
        HasApplicationEvents = Overrides(type, "OnFocusLost") || Overrides(type, "OnPause") || Overrides(type, "OnQuit");
        factory = MakeFactory(type);
    }

    public Type Type { get; }

    public int Order { get; }

    public bool OnePerObject { get; }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasOverlay { get; }

    public bool HasGizmos { get; }

    public bool HasApplicationEvents { get; }

    public static BehaviourType Of(Type type) => cache.GetOrAdd(type, static t => new BehaviourType(t));

    public Behaviour Create() => factory();

    /// <summary>Copies the fields the type declares below <see cref="Behaviour"/>; the copier is built on the first copy.</summary>
    public void CopyFields(Behaviour source, Behaviour target, CopyContext context)
        => (fieldCopy ??= FieldCopiers.ForClass(Type, typeof(Behaviour)))(source, target, context);

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return found is not null && found.DeclaringType != typeof(Behaviour);
    }

    private static Func<Behaviour> MakeFactory(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null)
        {
            // Copies of a behaviour without a parameterless constructor still work: every field is copied anyway.
            return () => (Behaviour)RuntimeHelpers.GetUninitializedObject(type);
        }

        return Expression.Lambda<Func<Behaviour>>(Expression.Convert(Expression.New(constructor), typeof(Behaviour))).Compile();
    }
}
