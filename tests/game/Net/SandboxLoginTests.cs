/*
 * Drives the developer login over real sockets, once refused and once accepted. The constructor
 * resets the static client state and then starts a game server and a login server that share one
 * world and one host. A test sets the login id or leaves it out, starts the connection and steps
 * frames through StatesUntil, then checks the account and whether a game connection exists.
 */
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Login;
using QarnLib;

namespace Ostrel.Tests.Net;

/// <summary>The login connection against the sandbox's own login and game servers on loopback.</summary>
public sealed class SandboxLoginTests : ConnectionFixture, IDisposable
{
    private readonly string m_dataFolder = Directory.CreateTempSubdirectory("ostrel-login-").FullName;
    private readonly GameServer m_game;
    private readonly LoginServer m_login;

    public SandboxLoginTests()
    {
        // This is the developer login, whatever an earlier test chose, from an account model that no earlier test filled.
        Ostrel.Platform.PlatformMipo.MipoLoginSelected = false;
        Ostrel.Tests.Platform.RecordingBridge.EnterPlatform("device of tester1");
        UserDataStorage.AccountInfo.Value.ClearLoginInfo();
        UserDataStorage.AccountLocalInfo.SetMasterNumber(0);
        var world = new GameWorld(AccountBook.Open(m_dataFolder));
        var host = new NetHost(_ => { });
        m_game = new GameServer(world, 0, host);
        m_game.Start();
        // The game server is started and listed before the login server opens, so an accepted
        // login has somewhere to send the client.
        world.Servers.Add(m_game);
        m_login = LoginServer.Start(world, Ostrel.Sandbox.Accounts.GuestBook.Open(m_dataFolder, TimeProvider.System), host);
    }

    /// <summary>
    /// Hides the base method. Because the class names IDisposable again, a call through the
    /// interface lands here too. The servers go before the folder they were opened on.
    /// </summary>
    public new void Dispose()
    {
        m_login.Dispose();
        m_game.Dispose();
        base.Dispose();
        Directory.Delete(m_dataFolder, recursive: true);
    }

    [Fact]
    public void ARefusedDeveloperLoginClosesTheLoginConnectionAndOpensNoGameConnection()
    {
        Assert.True(Network.StartProcess("127.0.0.1", m_login.Port));
        var seen = StatesUntil(ServerConnectState.LoginServer_Disconnect);
        // The account model has no login id, which the sandbox refuses.
        Assert.Equal(
            [ServerConnectState.None, ServerConnectState.LoginServer_Connected, ServerConnectState.LoginServer_TryDisconnect, ServerConnectState.LoginServer_Disconnect],
            seen);
        Assert.Null(Network.GameServerConnector);
        Assert.Equal(0, UserDataStorage.AccountInfo.Value.MasterNumber);
    }

    [Fact]
    public void AnAcceptedLoginStoresTheAccountAndItsPassAndMovesToTheGameServer()
    {
        UserDataStorage.AccountInfo.Value.LoginID = "tester1";
        Assert.True(Network.StartProcess("127.0.0.1", m_login.Port));
        StatesUntil(ServerConnectState.GameServer_Connected);

        var account = UserDataStorage.AccountInfo.Value;
        Assert.NotEqual(0, account.MasterNumber);
        Assert.NotEqual("", account.ConnectPass);
        Assert.Equal(account.MasterNumber, UserDataStorage.AccountLocalInfo.m_MasterNumber);
        Assert.NotNull(Network.GameServerConnector);
    }

    private List<ServerConnectState> StatesUntil(ServerConnectState last)
    {
        // The state before the first frame counts too: a fast loopback connects within that frame.
        var seen = new List<ServerConnectState> { Handler.CurrentConnectState };
        // The limit is wall-clock time, and running out of it throws nothing: the list comes back
        // as it stands and the caller's own assertions must notice.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Handler.CurrentConnectState != last && DateTime.UtcNow < deadline)
        {
            Host.StepFrames(1);
            // States are sampled once a frame and added only on a change, so one entered and left
            // within a single frame does not show up.
            if (seen[^1] != Handler.CurrentConnectState)
                seen.Add(Handler.CurrentConnectState);
            Thread.Sleep(5);
        }
        return seen;
    }
}
