using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The test program started again as a sandbox process of its own, for tests that kill one: with
/// <see cref="FOLDER_VARIABLE"/> naming a folder it serves that folder's patch and data folders, writes its login
/// port and its account service's address into <see cref="PORT_FILE"/> there and serves until it is killed, before
/// any test runs. Without the variable it does nothing.
/// </summary>
internal static class SandboxChild
{
    public const string FOLDER_VARIABLE = "OSTREL_SANDBOX_CHILD";
    public const string PORT_FILE = "login.port";

#pragma warning disable CA2255 // The program must become the sandbox before the test platform starts.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void ServeWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(FOLDER_VARIABLE) is not { Length: > 0 } folder)
            return;
        var servers = SandboxServers.StartAsync(Path.Combine(folder, "patch"), dataFolder: Path.Combine(folder, "data")).GetAwaiter().GetResult();
        var port = Path.Combine(folder, PORT_FILE);
        File.WriteAllLines(port + ".tmp", [servers.Login.Port.ToString(CultureInfo.InvariantCulture), servers.AccountService.BaseAddress.ToString()]);
        File.Move(port + ".tmp", port);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Starts the sandbox process over <paramref name="folder"/> and waits for its login port and account service.</summary>
    public static (Process Process, int LoginPort, Uri AccountService) Start(string folder)
    {
        var port = Path.Combine(folder, PORT_FILE);
        File.Delete(port);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(SandboxChild).Assembly.Location);
        start.Environment[FOLDER_VARIABLE] = folder;
        // The child is killed: the runtime's debugging pipes and diagnostics socket would stay in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        for (var waited = Stopwatch.StartNew(); !File.Exists(port); Thread.Sleep(20))
        {
            if (process.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
            {
                if (!process.HasExited)
                    process.Kill();
                Assert.Fail("the sandbox process did not come up: " + (process.WaitForExit(5000) ? errors.Result : ""));
            }
        }
        var lines = File.ReadAllLines(port);
        return (process, int.Parse(lines[0], CultureInfo.InvariantCulture), new Uri(lines[1]));
    }
}
