namespace Korin.Ecs;

/// <summary>
/// Where the library's log lines go. The library depends on nothing, so the game points this at its own log.
/// </summary>
public static class EcsLog
{
    public static Action<string> Info { get; set; } = WriteToStandardError;

    private static void WriteToStandardError(string line) => Console.Error.WriteLine(line);
}
