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

    private Realm(string folder, SandboxServers servers, string serverListFile)
    {
        Folder = folder;
        Servers = servers;
        ServerListFile = serverListFile;
    }

    /// <summary>The realm's own folder: published content, server list and the players' data folders.</summary>
    public string Folder { get; }

    public SandboxServers Servers { get; }

    public string ServerListFile { get; }

    /// <summary>Builds the content into a fresh folder and starts the servers over it.</summary>
    public static async Task<Realm> Open(string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "ostrel-realm-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        var content = Path.Combine(folder, "content");
        var built = ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), content);
        if (built.Errors.Count > 0)
            throw new ScenarioFailure("the sample content does not build:\n" + string.Join("\n", built.Errors));
        var servers = await SandboxServers.StartAsync(ContentBuild.PatchFolder(content));
        var list = Path.Combine(folder, "servers.json");
        servers.ServerList().Write(list);
        return new Realm(folder, servers, list);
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
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A client's file may still be open while its context unloads; the temporary folder is left for the system.
        }
    }
}
