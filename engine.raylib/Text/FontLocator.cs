using System.Diagnostics;

namespace EmberWings.Engine.Raylib;

/// <summary>Finds a scalable font file on the system through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>Font patterns tried in order: a bold sans reads best on small buttons.</summary>
    public static readonly IReadOnlyList<string> Preferred = ["DejaVu Sans:style=Bold", "Liberation Sans:style=Bold", "sans-serif:style=Bold"];

    /// <summary>The regular face of the same families, for running text.</summary>
    public static readonly IReadOnlyList<string> PreferredRegular = ["DejaVu Sans:style=Book", "Liberation Sans:style=Regular", "sans-serif:style=Regular"];

    /// <summary>The first pattern's file that exists and is a scalable font; null when fontconfig finds none.</summary>
    public static string? Find(IEnumerable<string> patterns, TimeSpan timeout)
    {
        foreach (var pattern in patterns)
        {
            var file = Match(pattern, timeout);
            if (file is not null && IsScalableFontFile(file) && File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    public static bool IsScalableFontFile(string path)
    {
        var extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static string? Match(string pattern, TimeSpan timeout)
    {
        // Arguments are passed one by one, never through a shell, so a pattern is only ever a pattern.
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            var file = output.GetAwaiter().GetResult().Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
