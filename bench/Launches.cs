/*
 * Repeats one benchmark selection in a loop and folds the results into a single markdown table.
 * Run gathers the summaries of each launch, and Tabulate then merges reports with the same type,
 * method and parameters into one Row. A Row collects medians and ratios across launches, which
 * Median and Time turn into the printed cells. The table is built only after the last launch, so
 * an exception on the way leaves none.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs the chosen benchmarks in several separate launches and prints, per benchmark, the median of the
/// launches' medians and the ratio to its group's baseline, each with its range over the launches. One launch's
/// median can move by half on a shared machine; the spread over launches says how far a reader's figure may.
/// </summary>
internal static class Launches
{
    public static void Run(int launches, string[] args)
    {
        var runs = new List<Summary[]>();
        for (var launch = 1; launch <= launches; launch++)
        {
            Console.WriteLine($"// launch {launch} of {launches}");
            // Each launch gets the same args, so its reports produce the same keys and meet in the
            // same rows.
            runs.Add(BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToArray());
        }

        var table = Tabulate(runs, launches);
        Console.WriteLine(table);
        // WriteAllText does not create a missing folder, and it replaces the table of an earlier
        // run. The path is relative to the current directory.
        Directory.CreateDirectory("BenchmarkDotNet.Artifacts");
        File.WriteAllText(Path.Combine("BenchmarkDotNet.Artifacts", "launches.md"), table);
    }

    private static string Tabulate(List<Summary[]> runs, int launches)
    {
        // With more than one distinct job in a summary, the job's text joins the parameters and so
        // the key; otherwise two jobs of one method would be mixed into one median.
        static int Jobs(Summary summary) => summary.BenchmarksCases.Select(benchmark => benchmark.Job.DisplayInfo).Distinct().Count();
        var rows = new Dictionary<string, Row>(StringComparer.Ordinal);
        // Keeps the keys in the order first seen, since a Dictionary promises no enumeration
        // order.
        var order = new List<string>();
        foreach (var summary in runs.SelectMany(run => run))
        {
            foreach (var report in summary.Reports)
            {
                var median = report.ResultStatistics?.Median;
                if (median is null)
                {
                    // Skipping before the row is created means every row holds at least one
                    // median, which Median, Min and Max below rely on.
                    continue;
                }

                var benchmark = report.BenchmarkCase;
                // A job given on the command line runs beside the class's own; their figures stay apart.
                var parameters = string.Join(" ", new[] { benchmark.Parameters.ValueInfo, Jobs(summary) > 1 ? benchmark.Job.DisplayInfo : "" }.Where(part => part.Length > 0));
                var key = $"{benchmark.Descriptor.Type.Name}|{benchmark.Descriptor.WorkloadMethod.Name}|{parameters}";
                if (!rows.TryGetValue(key, out var row))
                {
                    row = new Row(benchmark.Descriptor.Type.Name, benchmark.Descriptor.WorkloadMethod.Name, parameters);
                    rows.Add(key, row);
                    order.Add(key);
                }

                row.Medians.Add(median.Value);
                // Overwritten by each launch, so the table shows the last launch's allocation, not
                // a median.
                row.Allocated = report.GcStats.GetBytesAllocatedPerOperation(benchmark);
                // The ratio is taken within one summary, so a slowdown that hits both sides
                // cancels out: 30 over 10 and 60 over 20 both give 3. The Ratio column is
                // therefore not the quotient of two printed medians.
                var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmark));
                var baselineMedian = baseline is null ? null : summary[baseline]?.ResultStatistics?.Median;
                if (baselineMedian is > 0)
                {
                    row.Ratios.Add(median.Value / baselineMedian.Value);
                }
            }
        }

        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Medians over {launches} launches, [lowest - highest launch]:");
        text.AppendLine();
        text.AppendLine("| Benchmark | Method | Params | Median | Ratio | Allocated |");
        text.AppendLine("|---|---|---|---:|---:|---:|");
        foreach (var row in order.Select(key => rows[key]))
        {
            var ratio = row.Ratios.Count == 0 ? "-" : $"{Median(row.Ratios):F2} [{row.Ratios.Min():F2} - {row.Ratios.Max():F2}]";
            var allocated = row.Allocated is null ? "-" : $"{row.Allocated.Value:N0} B";
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {row.Type} | {row.Method} | {row.Parameters} | {Time(Median(row.Medians))} [{Time(row.Medians.Min())} - {Time(row.Medians.Max())}] | {ratio} | {allocated} |");
        }

        return text.ToString();
    }

    /// <summary>
    /// Needs at least one value. An even count averages the middle two: 10, 14, 11 and 20 sort to
    /// 10, 11, 14, 20 and give 12.5.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>
    /// Picks the unit by size: 1,500 becomes "1.5 us" and 2,500,000 becomes "2.50 ms".
    /// </summary>
    private static string Time(double nanoseconds) => nanoseconds switch
    {
        < 1_000 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds:F1} ns"),
        < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1_000:F1} us"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{nanoseconds / 1_000_000:F2} ms"),
    };

    private sealed class Row(string type, string method, string parameters)
    {
        public string Type { get; } = type;

        public string Method { get; } = method;

        public string Parameters { get; } = parameters;

        public List<double> Medians { get; } = [];

        public List<double> Ratios { get; } = [];

        public long? Allocated { get; set; }
    }
}
