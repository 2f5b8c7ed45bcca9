/*
 * Turns the command-line arguments into an AppOptions record or a single error text. Parse walks
 * the list once by index: flags just set a property, while options with a value go through
 * TryValue or TryInt, which move that index past the value. Each match swaps the immutable record
 * for a changed copy, so a repeated option keeps its last value. The first error ends the walk,
 * and the one rule about two options together is checked after it. Main prints the error or the
 * usage text and picks the exit code.
 */
using System.Globalization;

namespace EmberWings.App;

/// <summary>Reads the command line; anything it does not know is an error, never ignored.</summary>
public static class ArgumentParser
{
    /// <summary>
    /// Written by hand, so a new case in Parse or a changed default size in AppOptions has to be
    /// repeated here.
    /// </summary>
    public const string Usage = """
        Usage: EmberWings [options]
          --headless          run without a window (no display needed)
          --frames N          stop after N frames
          --screenshot FILE   write a PNG of the last frame (needs a window)
          --data-dir DIR      keep saves and settings in DIR instead of the user's data folder
          --seed N            seed of the game's random numbers
          --scene NAME        start in scene NAME
          --dev               development environment
          --log-time          log every whole second of game time in the window (for scripts that drive it)
          --width W           window width in pixels (default 540)
          --height H          window height in pixels (default 960)
          --help              show this text
        """;

    /// <summary>
    /// Both bounds are inclusive and apply to width and height alike: 100 and 8192 pass, 99 and
    /// 8193 are refused.
    /// </summary>
    private const int MinWindowSide = 100;
    private const int MaxWindowSide = 8192;

    /// <summary>
    /// Returns either options or an error, never half-read options. Scene names come from the
    /// caller, which keeps the parser free of the scene registry.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> knownScenes)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? error = null;
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--dev":
                    options = options with { Development = true };
                    break;
                case "--log-time":
                    options = options with { LogGameTime = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--frames":
                    // The lower bound of 1 refuses "--frames 0"; leaving the option out keeps
                    // Frames null, which a headless run takes as one frame.
                    if (TryInt(args, ref i, 1, int.MaxValue, out var frames, out error))
                    {
                        options = options with { Frames = frames };
                    }

                    break;
                case "--seed":
                    if (TryInt(args, ref i, int.MinValue, int.MaxValue, out var seed, out error))
                    {
                        options = options with { Seed = seed };
                    }

                    break;
                case "--width":
                    if (TryInt(args, ref i, MinWindowSide, MaxWindowSide, out var width, out error))
                    {
                        options = options with { Width = width };
                    }

                    break;
                case "--height":
                    if (TryInt(args, ref i, MinWindowSide, MaxWindowSide, out var height, out error))
                    {
                        options = options with { Height = height };
                    }

                    break;
                case "--screenshot":
                    if (TryValue(args, ref i, out var screenshot, out error))
                    {
                        options = options with { ScreenshotPath = screenshot };
                    }

                    break;
                case "--data-dir":
                    if (TryValue(args, ref i, out var dataDirectory, out error))
                    {
                        options = options with { DataDirectory = dataDirectory };
                    }

                    break;
                case "--scene":
                    if (TryValue(args, ref i, out var scene, out error))
                    {
                        // Checked here so that a mistyped name is refused with the list of known
                        // ones, before the game starts up.
                        if (knownScenes.Contains(scene))
                        {
                            options = options with { Scene = scene };
                        }
                        else
                        {
                            error = $"unknown scene '{scene}' (known: {string.Join(", ", knownScenes)})";
                        }
                    }

                    break;
                default:
                    error = $"unknown argument '{arg}'";
                    break;
            }

            // Tested after the switch so every case shares one exit. An error also wins over an
            // earlier --help: "--help --foo" fails instead of showing the usage.
            if (error is not null)
            {
                return ParseResult.Fail(error);
            }
        }

        // Has to wait for the end of the loop, because the two options may come in either order.
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return ParseResult.Fail("--screenshot needs a window; it cannot be combined with --headless");
        }

        return ParseResult.Ok(options);
    }

    /// <summary>
    /// Expects i at the option's name. On success i ends on the value, so the loop's own i++ lands
    /// on the next option; on failure i stays put.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        var name = args[i];
        // A following "--" word counts as the next option, so "--screenshot --dev" reports a
        // missing value instead of writing to a file named "--dev". A single dash is let through,
        // which "--seed -5" relies on.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{name} needs a value";
            return false;
        }

        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Reads the value through TryValue, then accepts it only within min to max, both included. On
    /// failure error is set, and Parse drops the value.
    /// </summary>
    private static bool TryInt(IReadOnlyList<string> args, ref int i, int min, int max, out int value, out string? error)
    {
        var name = args[i];
        value = 0;
        if (!TryValue(args, ref i, out var text, out error))
        {
            return false;
        }

        // Only digits with an optional leading sign pass, whatever the machine's culture: "1,000",
        // "1.5" and " 7" are refused, as is a number too big for an int.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            // A min of int.MinValue marks an option without a range of its own, such as --seed, so
            // the message leaves the limits out. "--width 50" gives "--width needs a whole number
            // from 100 to 8192, got '50'".
            error = min == int.MinValue
                ? $"{name} needs a whole number, got '{text}'"
                : $"{name} needs a whole number from {min} to {max}, got '{text}'";
            return false;
        }

        return true;
    }
}
