using System.Runtime.CompilerServices;
using EmberWings.Engine;
using EmberWings.Engine.Raylib;
using Game.Boot;

namespace EmberWings.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = ArgumentParser.Parse(args, GameScenes.Names);
        if (parsed.Options is not { } options)
        {
            return Refuse($"{parsed.Error} (see --help)", 2);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(ArgumentParser.Usage);
            return 0;
        }

        // Everything that can stop the run is asked before anything is built or written, so a refused run leaves
        // no folder behind and says why in one line.
        if (!options.Headless && FindDisplayProblem() is { } noDisplay)
        {
            return Refuse(noDisplay, 1);
        }

        if (options.ScreenshotPath is { } screenshot && ScreenshotFile.FindProblem(screenshot) is { } badScreenshot)
        {
            return Refuse(badScreenshot, 2);
        }

        if (DataDirectory.TryResolve(options.DataDirectory, out var dataDirectory) is { } badData)
        {
            return Refuse(badData, 2);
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

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"EmberWings: {reason}");
        return exitCode;
    }

    // Kept out of Main so the window layer's assemblies load only when a window is really wanted.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? FindDisplayProblem() => DisplayCheck.FindProblem();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindowed(AppOptions options, string dataDirectory)
    {
        try
        {
            return WindowedRunner.Run(options, dataDirectory);
        }
        catch (WindowUnavailableException e)
        {
            return Refuse(e.Message, 1);
        }
    }
}
