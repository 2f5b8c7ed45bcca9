using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    // `dotnet run -c Release --project bench -- --filter '*'` runs everything once; `--launches N` first runs
    // the same selection N separate times and prints medians with their ranges. See bench/README.md.
    public static void Main(string[] args)
    {
        var at = Array.IndexOf(args, "--launches");
        if (at >= 0)
        {
            var launches = 0;
            if (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out launches) || launches < 1)
            {
                Console.Error.WriteLine("--launches takes a whole number of launches, 1 or more");
                Environment.Exit(2);
            }

            Launches.Run(launches, [.. args[..at], .. args[(at + 2)..]]);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
