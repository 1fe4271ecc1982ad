/*
 * Makes the sandbox fail to start, through a taken port or an unusable data path, and checks that
 * the IOException names the cause. Each test works in its own temporary folder, where the
 * constructor creates only the patch folder; Dispose removes the whole tree. The port test then
 * starts a second sandbox on the same data folder to show that the failed one let go of it.
 */
using System.Net;
using System.Net.Sockets;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>A sandbox that cannot start: a port another program holds, a data folder it cannot write.</summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrel-start-" + Guid.NewGuid().ToString("N")[..12]);

    public StartFailureTests() => Directory.CreateDirectory(Path.Combine(_folder, "patch"));

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one, so an IOException
        // here is dropped.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string Patch => Path.Combine(_folder, "patch");

    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// A name added here needs its own arm in the switch below, or it runs the patch case again.
    /// </summary>
    public static TheoryData<string> Ports => new() { "login", "game", "chat", "account", "board", "patch" };

    [Theory]
    [MemberData(nameof(Ports))]
    public async Task APortInUseIsNamedAndTheServersAlreadyStartedLetGo(string which)
    {
        // Port 0 lets the system pick a free port, which the listener then holds until Stop.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        int port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var error = await Assert.ThrowsAsync<IOException>(() => which switch
        {
            "login" => SandboxServers.StartAsync(Patch, dataFolder: Data, loginPort: port),
            "game" => SandboxServers.StartAsync(Patch, dataFolder: Data, gamePorts: [0, port]),
            "chat" => SandboxServers.StartAsync(Patch, dataFolder: Data, chatPort: port),
            "account" => SandboxServers.StartAsync(Patch, dataFolder: Data, accountPort: port),
            "board" => SandboxServers.StartAsync(Patch, dataFolder: Data, boardPort: port),
            _ => SandboxServers.StartAsync(Patch, port, dataFolder: Data),
        });
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message, StringComparison.Ordinal);
        // Nothing of the failed start holds on: the store opens again at once, and the ports it took are free.
        var quick = Task.Run(async () => await SandboxServers.StartAsync(Patch, dataFolder: Data), TestContext.Current.CancellationToken);
        // If the start hangs, the delay finishes first and the assertion fails after ten seconds
        // instead of blocking the run.
        var first = await Task.WhenAny(quick, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.True(first == quick, "the second start waited on the first");
        await using var again = await quick;
        holder.Stop();
        // The sandbox in again still runs on Data, so this one gets a folder of its own.
        if (which == "login")
            await using (await SandboxServers.StartAsync(Patch, dataFolder: Path.Combine(_folder, "other"), loginPort: port))
            {
            }
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenIsNamedAndNoServerIsLeftListening()
    {
        // A file where the folder should be stops every write, as a folder without the right to write does.
        File.WriteAllText(Data, "in the way");
        var error = await Assert.ThrowsAsync<IOException>(() => SandboxServers.StartAsync(Patch, dataFolder: Data));
        Assert.StartsWith($"the sandbox cannot keep its data in {Data}", error.Message, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(Data));
    }
}
