using System.Diagnostics;
using System.Globalization;

namespace Hearth;

/// <summary>
/// Folders a process keeps under the system's temporary folder, named "<c>kind-processid-…</c>". A process that is
/// killed, or stopped by a time limit, deletes nothing; the next process that makes a folder of that kind removes
/// the ones whose process no longer runs. A folder of a process that runs is never touched; one whose number a new
/// process has taken meanwhile waits until that one ends too.
/// </summary>
public static class ProcessFolders
{
    private static readonly HashSet<string> s_swept = [];

    /// <summary>
    /// A fresh path for a folder of this process, "<paramref name="kind"/>-pid-<paramref name="label"/>random"
    /// under <paramref name="under"/> (the temporary folder by default); the first one of a kind sweeps the folders
    /// of that kind that processes which ended left behind. The folder itself is not made.
    /// </summary>
    public static string NewPath(string kind, string label = "", string? under = null)
    {
        under ??= Path.GetTempPath();
        lock (s_swept)
        {
            if (s_swept.Add(Path.Combine(under, kind)))
                Sweep(kind, under);
        }
        return Path.Combine(under, $"{kind}-{Environment.ProcessId}-{label}{Guid.NewGuid().ToString("N")[..8]}");
    }

    /// <summary>
    /// Makes a folder of this process (see <see cref="NewPath"/>) that goes when the process ends normally; one left
    /// by a kill goes with the next sweep of its kind.
    /// </summary>
    public static string MakeUntilExit(string kind, string label = "")
    {
        var folder = NewPath(kind, label);
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{folder} could not be deleted: {e.Message}");
            }
        };
        return folder;
    }

    /// <summary>Removes the folders and files of <paramref name="kind"/> under <paramref name="under"/> whose process has ended; gives their number.</summary>
    public static int Sweep(string kind, string? under = null)
    {
        under ??= Path.GetTempPath();
        if (!Directory.Exists(under))
            return 0;
        var removed = 0;
        foreach (var entry in Directory.EnumerateFileSystemEntries(under, kind + "-*"))
        {
            if (Owner(Path.GetFileName(entry), kind) is not { } pid || pid == Environment.ProcessId || Runs(pid))
                continue;
            try
            {
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
                removed++;
            }
            catch (DirectoryNotFoundException)
            {
                // Another process swept it first.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{entry}, left by process {pid}, could not be removed: {e.Message}");
            }
        }
        return removed;
    }

    /// <summary>The process a name "<paramref name="kind"/>-pid-…" belongs to; none for a name of another form.</summary>
    public static int? Owner(string name, string kind)
    {
        if (!name.StartsWith(kind + "-", StringComparison.Ordinal))
            return null;
        var rest = name.AsSpan(kind.Length + 1);
        var dash = rest.IndexOf('-');
        return dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && pid > 0 ? pid : null;
    }

    /// <summary>Whether a process of that number runs on this machine.</summary>
    public static bool Runs(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A process the system does not let this one look at still runs.
            return true;
        }
    }
}
