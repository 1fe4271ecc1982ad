using System.Collections.Concurrent;
using Ostrel.Content;
using Ostrel.Sandbox;

namespace Ostrel.Driver;

/// <summary>
/// A sandbox of a scenario's own: the sample content published into a fresh folder, the servers on free loopback
/// ports, and the server list that its players' clients read. State is seeded through the sandbox's own servers,
/// never through the client.
/// </summary>
public sealed class Realm : IAsyncDisposable
{
    private readonly List<Player> m_players = [];

    private Realm(string folder, SandboxServers servers, string serverListFile, string builtInArchive)
    {
        Folder = folder;
        BuiltInArchive = builtInArchive;
        Servers = servers;
        ServerListFile = serverListFile;
    }

    /// <summary>The realm's own folder: published content, server list and the players' data folders.</summary>
    public string Folder { get; }

    public SandboxServers Servers { get; private set; }

    public string ServerListFile { get; }

    /// <summary>Every line the servers wrote to their log, in order.</summary>
    public IReadOnlyCollection<string> ServerLog { get; private init; } = new ConcurrentQueue<string>();

    /// <summary>The archive of what ships inside the application, as the content build wrote it.</summary>
    public string BuiltInArchive { get; }

    /// <summary>Builds the content into a fresh folder and starts the servers over it; <paramref name="devTools"/> as <c>./run --dev-tools</c>.</summary>
    public static async Task<Realm> Open(string? folder = null, bool devTools = false)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "ostrel-realm-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        var content = Path.Combine(folder, "content");
        var built = ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), content, devTools);
        if (built.Errors.Count > 0)
            throw new ScenarioFailure("the sample content does not build:\n" + string.Join("\n", built.Errors));
        var log = new ConcurrentQueue<string>();
        var servers = await SandboxServers.StartAsync(ContentBuild.PatchFolder(content), log: Logger(log));
        var list = Path.Combine(folder, "servers.json");
        servers.ServerList().Write(list);
        return new Realm(folder, servers, list, ContentBuild.BuiltInArchive(content)) { ServerLog = log };
    }

    private static Action<string> Logger(ConcurrentQueue<string> log) => line =>
    {
        log.Enqueue(line);
        Console.Error.WriteLine(line);
    };

    /// <summary>
    /// Stops every server and starts them again over the same folders and on the same ports, so that the players'
    /// server list still holds. <paramref name="killed"/> stops them as a kill in the middle of saving the members
    /// would: besides the dropped connections, the store's log is left unfolded, with half a save at its end.
    /// </summary>
    public async Task RestartServersAsync(bool killed = false)
    {
        var (patchPort, loginPort, chatPort, accountPort, boardPort) = (Servers.Patch.BaseAddress.Port, Servers.Login.Port, Servers.Chat.Port,
            Servers.AccountService.BaseAddress.Port, Servers.Board.BaseAddress.Port);
        var gamePorts = Servers.Game.Select(g => g.Port).ToArray();
        if (killed)
            await Servers.KillAsync();
        else
            await Servers.DisposeAsync();
        var patch = ContentBuild.PatchFolder(Path.Combine(Folder, "content"));
        Servers = await SandboxServers.StartAsync(patch, patchPort, log: Logger((ConcurrentQueue<string>)ServerLog),
            loginPort: loginPort, gamePorts: gamePorts, chatPort: chatPort, accountPort: accountPort, boardPort: boardPort);
    }

    /// <summary>A new player with a fresh client and an empty data folder of their own.</summary>
    public Player Join(PlayerOptions? options = null)
    {
        var player = Player.Start(this, options);
        m_players.Add(player);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in m_players)
            player.Dispose();
        await Servers.DisposeAsync();
        await DeleteFolderAsync(Folder);
    }

    /// <summary>
    /// Deletes the realm's folder. A client's last writes (its log, a table it was saving) may still land while its
    /// context unloads, and make a pass fail on a folder that is no longer empty; the next pass takes what came.
    /// </summary>
    private static async Task DeleteFolderAsync(string folder)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && DateTime.UtcNow < deadline)
            {
                await Task.Delay(50);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"the realm's folder {folder} could not be deleted: {e.Message}");
                return;
            }
        }
    }
}
