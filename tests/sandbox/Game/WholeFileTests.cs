using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Accounts;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>
/// The sandbox's own files of the data folder, watched through the system's call tracer as the sandbox writes them: each
/// new content reaches the disk before it is renamed into place, so that a crash or a lost power cannot leave the
/// guests' book or the settings empty. Where the machine has no tracer the test has nothing to watch with and says so.
/// </summary>
public sealed class WholeFileTests : IDisposable
{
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
            using (var stop = Process.Start("kill", ["-INT", tracer.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                stop.WaitForExit();
            Assert.True(tracer.WaitForExit(10_000), "the tracer did not let go of this process");
        }
        return [.. File.ReadAllLines(output).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..].TrimStart())];
    }

    private static bool Seen(string output, string mark)
    {
        if (!File.Exists(output))
            return false;
        using var reader = new FileStream(output, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(reader).ReadToEnd().Contains($"\"{mark}\"", StringComparison.Ordinal);
    }
}
