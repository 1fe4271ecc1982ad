using System.Diagnostics;

namespace Ostrel.Cli.Bench;

/// <summary>
/// suite.ci_s, suite.scenarios_s and suite.scenarios_peak_mb: the whole continuous-integration run, how long the
/// scenario module's process lived within it and the most memory that process held at once, each beside the most it
/// may be (900 s, 360 s and 3000 MB). Given test filter
/// arguments ("--filter-class Ostrel.Scenarios.Probe.*") it runs only those scenarios and leaves suite.ci_s out, to
/// try the bench without the half hour.
/// </summary>
public sealed class SuiteBench : IArgumentBench
{
    private const string ScenarioModule = "Ostrel.Scenarios";
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(250);
    private const double CiSecondsLimit = 900;
    private const double ScenarioSecondsLimit = 360;
    private const double ScenarioPeakMegabytesLimit = 3000;

    public string Name => "suite";

    public void Run(BenchWriter writer) => Run(writer, []);

    public void Run(BenchWriter writer, IReadOnlyList<string> arguments)
    {
        var root = Directory.GetCurrentDirectory();
        var whole = arguments.Count == 0;
        var start = whole
            ? new ProcessStartInfo("bash", [Path.Combine(".ci", "run")])
            : new ProcessStartInfo("dotnet", ["test", "--project", Path.Combine("tests", "scenarios"), "-c", "Release", "--", .. arguments]);
        start.WorkingDirectory = root;
        // As the test runner sets it for the scenario processes (see sh/run-tests.sh).
        start.Environment["MALLOC_ARENA_MAX"] = Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") ?? "2";
        // The whole run's test processes keep their crash evidence through the runner; a filtered run, here.
        var crashes = Path.Combine(root, "artifacts", "test-results", "bench-crashes");
        if (!whole)
        {
            if (Directory.Exists(crashes)) Directory.Delete(crashes, recursive: true);
            Directory.CreateDirectory(crashes);
            start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
            start.Environment["DOTNET_DbgMiniDumpType"] = "1";
            start.Environment["DOTNET_EnableCrashReport"] = "1";
            start.Environment["DOTNET_DbgMiniDumpName"] = Path.Combine(crashes, "%p.dmp");
        }
        var run = ProcessTree.Watch(start, ScenarioModule, Poll);
        if (run.ExitCode != 0)
            Console.Error.WriteLine($"suite: the run ended with exit code {run.ExitCode}; its figures are written all the same.");
        if (!whole && Directory.Exists(crashes))
        {
            if (Directory.EnumerateFiles(crashes, "*.crashreport.json").Any())
                Console.Error.WriteLine($"suite: a test process died by a signal; its crash report and dump are in {crashes}");
            else
                Directory.Delete(crashes, recursive: true);
        }
        if (whole)
            writer.Write("suite.ci_s", run.Elapsed.TotalSeconds, CiSecondsLimit);
        writer.Write("suite.scenarios_s", run.WatchedLifetime.TotalSeconds, ScenarioSecondsLimit);
        writer.Write("suite.scenarios_peak_mb", run.WatchedPeakBytes / (1024d * 1024d), ScenarioPeakMegabytesLimit);
    }
}
