using System.Runtime.CompilerServices;

namespace EmberWings.Engine;

/// <summary>
/// A value made once per engine host, on first use on that host: a mesh, material, clip or render target that
/// content builds once and then shares among its templates, without two hosts in one process sharing it.
/// </summary>
public sealed class HostLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<EngineHost, T> made = new();
    private readonly ConditionalWeakTable<EngineHost, T>.CreateValueCallback make;

    public HostLocal(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        make = _ => create();
    }

    /// <summary>The current host's value, made now if this host has none yet.</summary>
    public T Value => made.GetValue(EngineHost.Current, make);
}
