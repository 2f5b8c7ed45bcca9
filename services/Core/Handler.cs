using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// The base of every service back-end. The service provider switches a handler off when its run mode does not
/// fit the current one, so real back-ends and their development substitutes can sit side by side.
/// </summary>
public abstract class Handler : Behaviour
{
    public ExecutionType executionType = ExecutionType.Both;

    /// <summary>Whether the handler belongs in a run of that mode.</summary>
    public static bool RunsIn(ExecutionType executionType, bool development) => executionType switch
    {
        ExecutionType.EditorOnly => development,
        ExecutionType.RuntimeOnly => !development,
        _ => true,
    };

    /// <summary>Switched on: enabled, on an object that is active in its hierarchy, and not destroyed.</summary>
    public bool IsSwitchedOn => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
}
