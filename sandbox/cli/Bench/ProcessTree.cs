using System.Diagnostics;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Runs a command to its end while watching its descendants: how long those whose command line names a module lived
/// (from the first seen to the last gone) and the highest peak of resident memory any of them reached. Reads the
/// process table of Linux; elsewhere only the elapsed time is measured.
/// </summary>
internal static class ProcessTree
{
    public sealed record Result(int ExitCode, TimeSpan Elapsed, TimeSpan WatchedLifetime, long WatchedPeakBytes);

    public static Result Watch(ProcessStartInfo start, string module, TimeSpan poll)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        TimeSpan? first = null, last = null;
        long peak = 0;
        while (!process.WaitForExit(poll))
        {
            var watched = Descendants(process.Id).Where(pid => CommandLine(pid).Contains(module, StringComparison.Ordinal)).ToList();
            if (watched.Count == 0)
                continue;
            first ??= clock.Elapsed;
            last = clock.Elapsed;
            foreach (var pid in watched)
                peak = Math.Max(peak, PeakResidentBytes(pid));
        }
        var lifetime = first is { } from && last is { } to ? to - from + poll : TimeSpan.Zero;
        return new Result(process.ExitCode, clock.Elapsed, lifetime, peak);
    }

    /// <summary>Every live process below <paramref name="root"/>, by the parents the process table gives.</summary>
    private static IEnumerable<int> Descendants(int root)
    {
        var children = new Dictionary<int, List<int>>();
        foreach (var folder in SafeList("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid) || ParentOf(pid) is not { } parent)
                continue;
            if (!children.TryGetValue(parent, out var list))
                children[parent] = list = [];
            list.Add(pid);
        }
        var found = new List<int>();
        var open = new Stack<int>([root]);
        while (open.TryPop(out var pid))
        {
            if (!children.TryGetValue(pid, out var below))
                continue;
            foreach (var child in below)
            {
                found.Add(child);
                open.Push(child);
            }
        }
        return found;
    }

    // The fourth field of /proc/PID/stat, after the command name in parentheses (which may itself hold spaces).
    private static int? ParentOf(int pid)
    {
        var stat = SafeRead($"/proc/{pid}/stat");
        var end = stat.LastIndexOf(')');
        if (end < 0)
            return null;
        var fields = stat[(end + 2)..].Split(' ');
        return fields.Length > 1 && int.TryParse(fields[1], out var parent) ? parent : null;
    }

    private static string CommandLine(int pid) => SafeRead($"/proc/{pid}/cmdline").Replace('\0', ' ');

    // VmHWM is the process's own high-water mark of resident memory, so a poll that comes late still sees the peak.
    private static long PeakResidentBytes(int pid)
    {
        foreach (var line in SafeRead($"/proc/{pid}/status").Split('\n'))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal))
                continue;
            var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
            return long.TryParse(kilobytes, out var kb) ? kb * 1024 : 0;
        }
        return 0;
    }

    private static string SafeRead(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static string[] SafeList(string folder)
    {
        try
        {
            return Directory.GetDirectories(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
