using Ostrel.Client;
using Ostrel.Content;
using Ostrel.Sandbox;

namespace Ostrel.Cli.Play;

/// <summary>
/// The sandbox that ./run and ./dev serve share on this machine: one at a time, found by its lock file, which the
/// system releases when the process that holds it ends, however it ends. The one that starts it writes the server
/// list that every profile's client reads.
/// </summary>
public sealed class LocalSandbox : IAsyncDisposable
{
    private readonly FileStream m_lock;
    private readonly SandboxServers m_servers;

    private LocalSandbox(FileStream lockFile, SandboxServers servers)
    {
        m_lock = lockFile;
        m_servers = servers;
    }

    public static string LockFile => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "sandbox", "sandbox.lock");

    /// <summary>Starts the servers over the published content, unless another process runs them: then none.</summary>
    public static async Task<LocalSandbox?> StartUnlessRunning()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LockFile)!);
        FileStream held;
        try
        {
            held = new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
        try
        {
            var servers = await SandboxServers.StartAsync(ContentBuild.PatchFolder(ContentBuild.DefaultOutput()), clock: TimeProvider.System);
            servers.ServerList().Write(ClientOptions.UserServerListFile);
            held.SetLength(0);
            held.Write(System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n{servers.Patch.BaseAddress}\n"));
            held.Flush();
            return new LocalSandbox(held, servers);
        }
        catch
        {
            await held.DisposeAsync();
            throw;
        }
    }

    public Uri PatchAddress => m_servers.Patch.BaseAddress;

    public async ValueTask DisposeAsync()
    {
        await m_servers.DisposeAsync();
        await m_lock.DisposeAsync();
    }
}
