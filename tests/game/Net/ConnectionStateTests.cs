/*
 * Checks how the connection state moves when connections are made, fall silent, are closed or are
 * handed to another server. No server answers: the tests open a connection to a closed loopback
 * port, set the state they need and report connect, pong and close on the actors by hand.
 * Host.RunFor then moves the time on for the watchdog, which runs while the game connection is in
 * its connected state. The state held when a close is reported, together with ChangeServerInfo,
 * decides between ending, reconnecting and connecting a new server.
 */
using QarnLib;

namespace Ostrel.Tests.Net;

public class ConnectionStateTests : ConnectionFixture
{
    /// <summary>
    /// The pong comes at 6 s and restarts the count. At 16.5 s the connection is only 10.5 s silent
    /// and stays up; one second later the silence is 11.5 s and the state is forced down. Without
    /// the restart it would have gone down at 11 s.
    /// </summary>
    [Fact]
    public void TheWatchdogForcesTheConnectionDownElevenSilentSecondsAfterTheLastPong()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        Host.RunFor(6);
        GameActor.OnPongAck(session, 1999.9);
        Host.RunFor(10.5);
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Host.RunFor(1);
        Assert.Equal(ServerConnectState.GameServer_ForceDisconnect, Handler.CurrentConnectState);
    }

    /// <summary>
    /// Setting the same state again must still count as entering it. A first watchdog left running
    /// would fire at 11 s, which is 5 s into the second wait of 10.5 s, and the first assert would
    /// fail.
    /// </summary>
    [Fact]
    public void EnteringConnectedAgainRestartsTheOneWatchdogFromZero()
    {
        OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        Host.RunFor(6);
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        Host.RunFor(10.5);
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Host.RunFor(1);
        Assert.Equal(ServerConnectState.GameServer_ForceDisconnect, Handler.CurrentConnectState);
    }

    /// <summary>
    /// A login close may be reported late, when the game connection is already up. The first report
    /// finds the login state and completes it; the second finds the game state and must leave it
    /// alone. The last wait of 11.5 s shows that the watchdog was not stopped either.
    /// </summary>
    [Fact]
    public void ALoginCloseReportedAfterTheGamePassportLeavesTheGameStateAndItsWatchdog()
    {
        OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.LoginServer_TryDisconnect;
        LoginActor.OnDisconnect(new Session());
        Assert.Equal(ServerConnectState.LoginServer_Disconnect, Handler.CurrentConnectState);
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        LoginActor.OnDisconnect(new Session());
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Host.RunFor(11.5);
        Assert.Equal(ServerConnectState.GameServer_ForceDisconnect, Handler.CurrentConnectState);
    }

    /// <summary>
    /// An unanswered login that is closed leads back to the start-up scene, once for both reports.
    /// After a successful answer the same close is expected, since the client goes on to the game
    /// server, and no return is made.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALoginConnectionClosedBeforeItsAnswerReturnsOnceToTheStartUpScene(bool answered, int returns)
    {
        Assert.True(Network.StartProcess("127.0.0.1", LoopbackPorts.Closed));
        var login = Network.LoginServerConnector!.Session!;
        // The flag is static, so it is set here instead of relying on what an earlier test left in
        // it.
        Ostrel.Platform.PlatformMipo.MipoLoginSelected = false;
        LoginActor.OnConnect(login, SessionResult.PassportSuccess);
        Assert.True(PacketLock<Share.CS_LoginDebug>.IsLock);
        if (answered)
            LoginActor.OnLogin(login, new Share.SC_Login { eResult = Share.E_RESULT.SUCCESSED, szIP = "127.0.0.1", wPort = (ushort)LoopbackPorts.Closed });
        // Only the difference counts, which keeps lines logged before the close out of the result.
        int before = IntroLoads();
        // The close is reported twice, as the server's close message and then the socket's end may both be.
        LoginActor.OnDisconnect(login);
        LoginActor.OnDisconnect(login);
        Assert.Equal(returns, IntroLoads() - before);
        Assert.Equal(ServerConnectState.LoginServer_Disconnect, Handler.CurrentConnectState);
        // A login sent again at once goes out: it does not wait for the unanswered one's lock.
        Assert.False(PacketLock<Share.CS_LoginDebug>.IsLock);
    }

    // The test scene has no start-up scene to load: each attempt shows in the log.
    private int IntroLoads() => Logged.Count(e => e.Message.Contains("Intro", StringComparison.Ordinal));

    /// <summary>
    /// A close that was asked for ends the connection, and a duplicate login keeps its state, so
    /// that this client does not fight the other one for the account. A close while connected, or
    /// one forced by the watchdog, starts a reconnect.
    /// </summary>
    [Theory]
    [InlineData(ServerConnectState.GameServer_TryDisconnect, ServerConnectState.GameServer_Disconnect, false)]
    [InlineData(ServerConnectState.GameServer_LoginDuplIcate, ServerConnectState.GameServer_LoginDuplIcate, false)]
    [InlineData(ServerConnectState.GameServer_Connected, ServerConnectState.GameServer_TryReconnect, true)]
    [InlineData(ServerConnectState.GameServer_ForceDisconnect, ServerConnectState.GameServer_TryReconnect, true)]
    public void AClosedGameConnectionIsHandledByTheState(ServerConnectState before, ServerConnectState after, bool reconnects)
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = before;
        GameActor.OnDisconnect(session);
        Assert.Equal(after, Handler.CurrentConnectState);
        Assert.Equal(reconnects, Handler.IsTryingReconnect);
    }

    /// <summary>
    /// The first close uses up the pending server description, so IsReady turns false and a new
    /// connector takes the old one's place. The second report for the old session must neither
    /// replace that connector nor start a reconnect.
    /// </summary>
    [Fact]
    public void APendingServerChangeConnectsTheNewServerOnceEvenWhenTheCloseIsReportedTwice()
    {
        var old = OpenGameSession();
        var oldConnector = Network.GameServerConnector;
        Handler.CurrentConnectState = ServerConnectState.GameServer_TryDisconnect;
        NetworkManager.ChangeServerInfo = new NetworkManager.ServerInfomation { IP = "127.0.0.1", Port = (ushort)LoopbackPorts.Closed, ConnectPass = "p" };
        GameActor.OnDisconnect(old);
        Assert.NotSame(oldConnector, Network.GameServerConnector);
        Assert.False(NetworkManager.ChangeServerInfo.IsReady);
        Assert.Equal(ServerConnectState.GameServer_TryDisconnect, Handler.CurrentConnectState);

        var changed = Network.GameServerConnector;
        GameActor.OnDisconnect(old);
        Assert.Same(changed, Network.GameServerConnector);
        Assert.False(Handler.IsTryingReconnect);
    }

    /// <summary>
    /// A server change needs both a port and an address. With either one missing the close is
    /// handled like any other, here from GameServer_TryDisconnect to GameServer_Disconnect.
    /// </summary>
    [Theory]
    [InlineData(0, "127.0.0.1")]
    [InlineData(9000, "")]
    public void AServerDescriptionWithoutPortOrAddressIsNoServerChange(ushort port, string ip)
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_TryDisconnect;
        NetworkManager.ChangeServerInfo = new NetworkManager.ServerInfomation { IP = ip, Port = port };
        GameActor.OnDisconnect(session);
        Assert.Equal(ServerConnectState.GameServer_Disconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void AServerChangeWhoseConnectCannotStartReturnsToTheStartUpScene()
    {
        var old = OpenGameSession();
        // This is an IPv6 address, with which the connect fails to start, so no later close could
        // report the failure.
        NetworkManager.ChangeServerInfo = new NetworkManager.ServerInfomation { IP = "::1", Port = 9000 };
        GameActor.OnDisconnect(old);
        Host.StepFrames(2);
        // The test scene has no start-up scene to load: the attempt is what shows in the log.
        Assert.Contains(Logged, e => e.Message.Contains("Intro", StringComparison.Ordinal));
        Assert.False(Handler.IsTryingReconnect);
    }

    [Fact]
    public void TheNewServersPreparedAnswerAnswersTheInquiryItWasSent()
    {
        // The new server of a server change answers the inquiry with its preparation alone: left locked, the inquiry
        // would run out into the time-over box and the start-up scene.
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // A successful passport sends the inquiry, which locks it until an answer arrives.
        GameActor.OnConnect(session, SessionResult.PassportSuccess);
        Assert.True(PacketLock<Share.CS_InquiryUserInfo>.IsLock);
        int completed = 0;
        // No unsubscribing is needed, as a successful preparation drops its subscribers once they
        // are called.
        PacketFlow_Connection.OnChangeServerComplete += () => completed++;
        PacketFlow_Connection.Recv_SC_ChangeServerPrepared(new Share.SC_ChangedServerIsPrepared { result = Share.E_RESULT.SUCCESSED });
        Assert.False(PacketLock<Share.CS_InquiryUserInfo>.IsLock);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Both events are one-shot: an answer calls its subscribers and forgets them, so the second
    /// identical answer adds nothing to the list.
    /// </summary>
    [Fact]
    public void AServerChangeAnswerIsHeardOnceByEverySubscriberAndAFailedPreparationCompletesNothing()
    {
        var heard = new List<string>();
        PacketFlow_Connection.OnRecvChangeServer += r => heard.Add("a " + r);
        PacketFlow_Connection.OnRecvChangeServer += r => heard.Add("b " + r);
        PacketFlow_Connection.Recv_SC_ChangeServer(new Share.SC_ChangeServer { result = Share.E_RESULT.FAILED });
        PacketFlow_Connection.Recv_SC_ChangeServer(new Share.SC_ChangeServer { result = Share.E_RESULT.FAILED });
        Assert.Equal(["a FAILED", "b FAILED"], heard);
        // A refused change leaves no server description behind that a later close could take for a
        // pending change.
        Assert.False(NetworkManager.ChangeServerInfo.IsReady);

        int completed = 0;
        PacketFlow_Connection.OnChangeServerComplete += () => completed++;
        PacketFlow_Connection.Recv_SC_ChangeServerPrepared(new Share.SC_ChangedServerIsPrepared { result = Share.E_RESULT.FAILED });
        Assert.Equal(0, completed);
        // The failed answer has also dropped the first subscriber. Had it stayed, the success
        // below would call both and count 2; the repeated success finds no subscriber, so the
        // count ends at 1.
        PacketFlow_Connection.OnChangeServerComplete += () => completed++;
        PacketFlow_Connection.Recv_SC_ChangeServerPrepared(new Share.SC_ChangedServerIsPrepared { result = Share.E_RESULT.SUCCESSED });
        PacketFlow_Connection.Recv_SC_ChangeServerPrepared(new Share.SC_ChangedServerIsPrepared { result = Share.E_RESULT.SUCCESSED });
        Assert.Equal(1, completed);
    }
}
