using System.Diagnostics;
using Ostrel.Cli.Play;

namespace Ostrel.Cli.Bench;

/// <summary>
/// start.window_s: real seconds from starting the game's process (<c>play</c>, everything already built: the content is
/// built before the clock starts) to the end of
/// its first frame in the window. The process ends itself after that frame.
/// </summary>
internal static class StartFigure
{
    private const string Profile = "bench-start";
    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(2);

    public static void Run(BenchWriter writer)
    {
        // The figure times a start on content already built: build it first (nothing happens when it is current), so
        // a fresh clone times the real start and not the error screen of missing content.
        if (Ostrel.Content.ContentBuild.Run(["--quiet"]) != 0)
        {
            Console.Error.WriteLine("start: the content build failed");
            writer.Write("start.window_s", double.NaN, 2);
            return;
        }
        var mark = Path.Combine(Path.GetTempPath(), "ostrel-first-frame-" + Guid.NewGuid().ToString("N")[..12]);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { typeof(StartFigure).Assembly.Location, "play", "--profile", Profile })
            start.ArgumentList.Add(argument);
        start.Environment[PlayCommand.FirstFrameMark] = mark;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game's process did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) => { if (line.Data is { Length: > 0 } text) Console.Error.WriteLine("  play: " + text); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        double? seconds = null;
        while (clock.Elapsed < s_limit && !process.HasExited)
        {
            if (File.Exists(mark))
            {
                seconds = clock.Elapsed.TotalSeconds;
                break;
            }
            Thread.Sleep(5);
        }
        seconds ??= File.Exists(mark) ? clock.Elapsed.TotalSeconds : null;
        if (!process.WaitForExit(s_limit))
            process.Kill(entireProcessTree: true);
        File.Delete(mark);
        if (seconds is null)
            Console.Error.WriteLine($"start: the game showed no frame (it ended with {(process.HasExited ? process.ExitCode : -1)})");
        writer.Write("start.window_s", seconds ?? double.NaN, 2);
    }
}
