/*
 * Prints a Markdown table that holds the game's figures against those of an empty window and
 * against fixed targets. One Print makes a temporary data folder and two launching functions; the
 * other calls these per scenario and turns the results into rows. Take runs this same executable
 * as a child and parses its output. It also adds the launch time, from which Since works out
 * durations.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kuai.Bench;

internal static class Report
{
    private const int Starts = 7;
    /// <summary>
    /// The row for the playable board repeats this as the text "2.38 s", so the two must change
    /// together.
    /// </summary>
    private const double LoadingMilliseconds = 2380;

    public static void Print()
    {
        // The rows format their numbers by the current culture; this gives them a decimal point on
        // any machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var folder = Directory.CreateTempSubdirectory("kuai-bench-");
        try
        {
            Print(scenario => Take("game", scenario, folder.FullName), scenario => Take("empty", scenario));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Print(Func<string, Dictionary<string, double>> game, Func<string, Dictionary<string, double>> empty)
    {
        Console.WriteLine("| measure | Kuai | empty window | to reach | met |\n|---|---|---|---|---|");
        // The figures are dropped. The run counts for what it leaves in the data folder, which the
        // later game runs open again.
        game("tutorial");

        // Game and empty window take turns, so a slow spell of the machine touches both. Without
        // ToList, each query below would launch all the processes anew.
        var starts = Enumerable.Range(0, Starts).Select(_ => (Game: game("start"), Empty: empty("start"))).ToList();
        // Of seven values, Percentile(50) takes index ceil(3.5) - 1 = 3, the fourth smallest.
        double first = starts.Select(start => Since(start.Game, "firstFrame")).Percentile(50);
        double emptyFirst = starts.Select(start => Since(start.Empty, "firstFrame")).Percentile(50);
        double beyond = starts.Select(start => Since(start.Game, "playable")).Percentile(50) - LoadingMilliseconds;
        Row("start to first frame (median)", $"{first:0} ms", $"{emptyFirst:0} ms", "2 × empty", first <= 2 * emptyFirst);
        Row("start to playable board", $"2.38 s + {beyond:0} ms", "", "2.38 s + 600 ms", beyond <= 600);

        var (drag, small) = (game("drag"), empty("small"));
        Row(
            "mean frame while dragging",
            $"{drag["meanFrame"]:0.00} ms, {drag["allocated"]} bytes allocated",
            $"{small["meanFrame"]:0.00} ms",
            "3 × empty, 0 bytes",
            drag["meanFrame"] <= 3 * small["meanFrame"] && drag["allocated"] == 0);

        var (whole, large) = (game("large"), empty("large"));
        Row(
            "99th-percentile frame, 1080 × 1920",
            $"{whole["slowFrame"]:0.0} ms of {whole["frames"]} drawn frames (slowest {whole["slowestFrame"]:0} ms)",
            $"{large["slowFrame"]:0.0} ms",
            "8 ms",
            whole["slowFrame"] <= 8);

        double idle = game("idle")["idleCpu"];
        Row("untouched board", $"{idle:0.00} % of a core", $"{small["idleCpu"]:0.00} %", "1 %", idle <= 1);

        var many = game("many");
        // Flat means at most 2 % growth over the last fifty games: 100 MB after game 50 allows 102
        // MB after game 100.
        Row(
            "resident memory after 10, 50, 100 games",
            $"{many["memory10"]:0}, {many["memory50"]:0}, {many["memory100"]:0} MB (peak {many["memory"]:0})",
            $"{small["memory"]:0} MB",
            "120 MB, flat",
            many["memory"] <= 120 && many["memory100"] <= 1.02 * many["memory50"]);
    }

    private static void Row(string measure, string kuai, string empty, string target, bool isMet) =>
        Console.WriteLine($"| {measure} | {kuai} | {empty} | {target} | {(isMet ? "yes" : "NO")} |");

    /// <summary>
    /// Only for "firstFrame" and "playable", which are clock readings; the other figures are
    /// already durations, sizes or shares.
    /// </summary>
    private static double Since(Dictionary<string, double> figures, string moment) => figures[moment] - figures["launched"];

    private static Dictionary<string, double> Take(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        // Read before the start, so that creating the process counts as part of the launch.
        double launched = Figures.NowMilliseconds;
        using var process = Process.Start(start)!;
        // Output is read to its end before the wait, because a child blocked on a full pipe would
        // never exit.
        var figures = Figures.Parse(process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        figures["launched"] = launched;
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"'{string.Join(' ', arguments)}' failed.");
    }
}
