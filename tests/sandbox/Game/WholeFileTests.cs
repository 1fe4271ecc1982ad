using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Accounts;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>
/// The sandbox's own files of the data folder, watched through the system's call tracer as the sandbox writes them: each
/// new content reaches the disk before it is renamed into place, so that a crash or a lost power cannot leave the
/// guests' book or the settings empty. Where the machine has no tracer the test has nothing to watch with and says so.
/// The tracer follows every thread of the process and every process it starts, and a process started while it holds
/// them could stay stopped for good, the tracer with it: so these tests run alone, and the tracer is told to let go
/// by a signal sent from this process rather than by a process started for it.
/// </summary>
[Collection(Name)]
public sealed class WholeFileTests : IDisposable
{
    public const string Name = "traced writes";

    private const int SIGINT = 2;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrel-whole-" + Guid.NewGuid().ToString("N")[..12]);

    public WholeFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Writers => new() { GuestBook.FileName, SandboxSettings.FILE_NAME };

    [Theory]
    [MemberData(nameof(Writers))]
    public void AFileOfTheDataFolderReachesTheDiskBeforeItIsRenamedIntoPlace(string name)
    {
        var file = Path.Combine(_folder, name);
        Action write = name == GuestBook.FileName
            ? () => GuestBook.Open(_folder, new FakeTimeProvider()).Register()
            : () => new SandboxSettings().Write(_folder);
        var calls = Traced(write);
        var temporary = file + WholeFile.TEMPORARY_SUFFIX;
        int renamed = calls.FindIndex(c => c.StartsWith("rename", StringComparison.Ordinal) && c.Contains($"\"{temporary}\"", StringComparison.Ordinal)
            && c.Contains($"\"{file}\"", StringComparison.Ordinal));
        Assert.True(renamed >= 0, $"{temporary} was never renamed into place:\n" + string.Join("\n", calls));
        Assert.Contains(calls.Take(renamed), c => (c.StartsWith("fsync(", StringComparison.Ordinal) || c.StartsWith("fdatasync(", StringComparison.Ordinal))
            && c.Contains($"<{temporary}>", StringComparison.Ordinal));
        Assert.True(new FileInfo(file).Length > 0);
    }

    /// <summary>The flushes and renames this process makes while <paramref name="act"/> runs, as the tracer saw them, in order.</summary>
    private List<string> Traced(Action act)
    {
        Assert.SkipUnless(File.Exists("/usr/bin/strace"), "this machine has no system call tracer to watch the writes with");
        var output = Path.Combine(_folder, "calls.txt");
        var start = new ProcessStartInfo("/usr/bin/strace") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-f", "-y", "-qq", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", "-o", output, "-p",
            Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        using var tracer = Process.Start(start)!;
        _ = tracer.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var complaints = tracer.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        // The tracer holds every thread of the process once it has written its first line: a rename of its own marks it.
        var mark = Path.Combine(_folder, "mark");
        for (var waited = Stopwatch.StartNew(); !Seen(output, mark); Thread.Sleep(50))
        {
            Assert.False(tracer.HasExited, "the tracer could not watch this process: " + (tracer.WaitForExit(1000) ? complaints.Result : ""));
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the tracer never took hold of this process");
            File.WriteAllText(mark + ".new", "");
            File.Move(mark + ".new", mark, overwrite: true);
        }
        try
        {
            act();
        }
        finally
        {
            Assert.Equal(0, kill(tracer.Id, SIGINT));
            Assert.True(tracer.WaitForExit(10_000), "the tracer did not let go of this process");
        }
        return [.. File.ReadAllLines(output).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..].TrimStart())];
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    private static bool Seen(string output, string mark)
    {
        if (!File.Exists(output))
            return false;
        using var reader = new FileStream(output, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(reader).ReadToEnd().Contains($"\"{mark}\"", StringComparison.Ordinal);
    }
}

/// <summary>The traced writes run with no other test beside them.</summary>
[CollectionDefinition(WholeFileTests.Name, DisableParallelization = true)]
public sealed class TracedWritesCollection;
