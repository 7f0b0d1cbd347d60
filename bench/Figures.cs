using System.Diagnostics;
using System.Globalization;

namespace Kuai.Bench;

/// <summary>What a measuring process hands back, as lines of a name and a number.</summary>
internal static class Figures
{
    /// <summary>On a clock that all processes share.</summary>
    public static double NowMilliseconds => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    public static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    public static void Put(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value}"));

    public static Dictionary<string, double> Parse(string output) => output
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(' '))
        .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }

    /// <summary>The share of one core, in per cent, that the process takes while <paramref name="wait"/> runs.</summary>
    public static double CpuDuring(Action wait)
    {
        var (cpu, clock) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        wait();
        return 100 * (Environment.CpuUsage.TotalTime - cpu) / clock.Elapsed;
    }
}
