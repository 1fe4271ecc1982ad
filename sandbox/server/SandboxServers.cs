using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Login;
using Ostrel.Sandbox.Patch;
using QarnLib;

namespace Ostrel.Sandbox;

/// <summary>
/// The sandbox's servers, started together on loopback over one published content folder: the patch server, the
/// login server and the game servers, which share one book of members kept in the data folder. Port 0 lets the
/// system choose free ports. Tests seed members and break connections through the methods here.
/// </summary>
public sealed class SandboxServers : IAsyncDisposable
{
    /// <summary>The name under which every server of the sandbox appears in the client's server list.</summary>
    public const string ServerName = "Sandbox";

    /// <summary>How many game servers run, so that a server change has somewhere to go.</summary>
    public const int GAME_SERVER_COUNT = 2;

    private SandboxServers(PatchServer patch, GameWorld world, LoginServer login)
    {
        Patch = patch;
        World = world;
        Login = login;
    }

    public PatchServer Patch { get; }

    public GameWorld World { get; }

    public LoginServer Login { get; }

    public IReadOnlyList<GameServer> Game => World.Servers;

    /// <summary>
    /// Serves <paramref name="patchFolder"/> (what the content build published) and keeps the members in
    /// <paramref name="dataFolder"/>, by default the folder "data" beside the published one.
    /// </summary>
    public static async Task<SandboxServers> StartAsync(string patchFolder, int patchPort = 0, string? dataFolder = null, TimeSpan? pingInterval = null)
    {
        dataFolder ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(patchFolder).TrimEnd(Path.DirectorySeparatorChar))!, "data");
        var world = new GameWorld(AccountBook.Open(dataFolder));
        var host = new NetHost(line => Console.Error.WriteLine(line));
        for (int i = 0; i < GAME_SERVER_COUNT; i++)
        {
            var server = new GameServer(world, i, host, pingInterval);
            server.Start();
            world.Servers.Add(server);
        }
        var login = LoginServer.Start(world, host);
        return new SandboxServers(await PatchServer.StartAsync(patchFolder, patchPort), world, login);
    }

    /// <summary>The client's view of these servers.</summary>
    public ServerList ServerList() => new(
        Login: [new ServerList.LoginServer(ServerName, GameServer.LOOPBACK, Login.Port, "")],
        TablePatch: [new ServerList.TablePatchServer(ServerName, "", Patch.TableAddress.ToString())],
        AssetPatch: [new ServerList.AssetPatchServer(ServerName, Patch.BaseAddress.ToString())],
        Chat: [],
        Buttons: [new ServerList.LoginButton(ServerName, ServerName, ServerName)]);

    /// <summary>A member of developer login <paramref name="loginId"/>, created when it does not exist yet.</summary>
    public AccountRow SeedAccount(string loginId)
    {
        lock (World.Sync)
            return World.Accounts.FindOrCreate("debug:" + loginId);
    }

    /// <summary>Adds a character to the member's user in <paramref name="realm"/>, creating that user when needed.</summary>
    public CharacterRow SeedCharacter(AccountRow account, Share.E_REALM realm, CharacterRow character)
    {
        lock (World.Sync)
        {
            var user = account.Users.Find(u => u.Realm == (byte)realm) ?? World.Accounts.AddUser(account, (byte)realm);
            return World.Accounts.AddCharacter(user, character);
        }
    }

    /// <summary>Cuts the member's game connection at the socket, with no close message, as a lost network would.</summary>
    public void CutSocket(long masterNo)
    {
        lock (World.Sync)
            World.Online(masterNo)?.Session.Close();
    }

    /// <summary>Stops or resumes acknowledging the member's pongs on its current connection.</summary>
    public void StopAnsweringPings(long masterNo, bool stop = true)
    {
        lock (World.Sync)
        {
            if (World.Online(masterNo) is { } player)
                player.Silenced = stop;
        }
    }

    /// <summary>Takes a game server down: it stops listening and drops its connections.</summary>
    public void TakeDown(int serverIndex) => World.Servers[serverIndex].Stop();

    /// <summary>Brings a game server up again on the port it had.</summary>
    public void BringUp(int serverIndex) => World.Servers[serverIndex].Start();

    public async ValueTask DisposeAsync()
    {
        Login.Dispose();
        foreach (var server in World.Servers)
            server.Dispose();
        await Patch.DisposeAsync();
    }
}
