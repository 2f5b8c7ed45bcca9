namespace Korin.Services;

/// <summary>The run modes a handler stays switched on in.</summary>
public enum ExecutionType
{
    /// <summary>Only in the development environment.</summary>
    EditorOnly = 0,

    /// <summary>Only on a device (a player's build).</summary>
    RuntimeOnly = 1,

    Both = 2,
}
