using System.Runtime.CompilerServices;
using EmberWings.Engine;
using Game;

namespace EmberWings.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = ArgumentParser.Parse(args, GameScenes.Names);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"EmberWings: {parsed.Error}");
            Console.Error.WriteLine(ArgumentParser.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(ArgumentParser.Usage);
            return 0;
        }

        // Named in the error as asked for, so a failing default folder shows its path, not an empty name.
        var requestedDirectory = DataDirectory.Requested(options.DataDirectory);
        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Resolve(requestedDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"EmberWings: cannot use data folder '{requestedDirectory}': {e.Message}");
            return 2;
        }

        try
        {
            // Component ids, registries and hooks are in place before anything makes a world.
            GameStartup.Run();
            return options.Headless ? HeadlessRunner.Run(options, dataDirectory) : RunWindowed(options, dataDirectory);
        }
        catch (Exception e)
        {
            Log.Exception(e, "EmberWings stopped");
            return 1;
        }
    }

    // Kept out of Main so the window layer's assemblies load only when a window is really wanted.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindowed(AppOptions options, string dataDirectory) => WindowedRunner.Run(options, dataDirectory);
}
