using System.Diagnostics;

namespace EmberWings.Engine.Raylib;

/// <summary>Finds a scalable font file on the system through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>
    /// Font patterns tried in order: the game's one typeface, a rounded, condensed display face that reads at a
    /// glance over the 3D view and fits long labels into small panels; a plain bold sans only when it is missing.
    /// </summary>
    public static readonly IReadOnlyList<string> Preferred = ["Dosis:style=ExtraBold", "DejaVu Sans:style=Bold", "sans-serif:style=Bold"];

    /// <summary>The running-text face of the same families: semi-bold, since a thin face is lost over sky and grass.</summary>
    public static readonly IReadOnlyList<string> PreferredRegular = ["Dosis:style=SemiBold", "DejaVu Sans:style=Book", "sans-serif:style=Regular"];

    /// <summary>The first pattern's file that exists and is a scalable font; null when fontconfig finds none.</summary>
    public static string? Find(IEnumerable<string> patterns, TimeSpan timeout)
    {
        foreach (var pattern in patterns)
        {
            // fontconfig answers every pattern with its nearest font: a named family that is missing must not
            // stand for the typeface whose glyph widths the layout uses.
            var (family, file) = Match(pattern, timeout);
            if (file is not null && IsScalableFontFile(file) && File.Exists(file) && IsFamily(pattern, family))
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

    /// <summary>Whether fontconfig's answer is the family the pattern names; a generic family takes anything.</summary>
    public static bool IsFamily(string pattern, string? matched)
    {
        var colon = pattern.IndexOf(':', StringComparison.Ordinal);
        var wanted = (colon < 0 ? pattern : pattern[..colon]).Trim();
        if (wanted.Length == 0 || wanted is "sans-serif" or "serif" or "monospace")
        {
            return true;
        }

        foreach (var name in (matched ?? "").Split(','))
        {
            if (name.Trim().Equals(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static (string? Family, string? File) Match(string pattern, TimeSpan timeout)
    {
        // Arguments are passed one by one, never through a shell, so a pattern is only ever a pattern.
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{family}\n%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return (null, null);
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return (null, null);
            }

            var lines = output.GetAwaiter().GetResult().Split('\n', 2);
            var file = lines.Length > 1 ? lines[1].Trim() : "";
            return process.ExitCode == 0 && file.Length > 0 ? (lines[0].Trim(), file) : (null, null);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system.
            return (null, null);
        }
    }
}
