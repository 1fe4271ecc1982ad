using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

public class DispatchTests : ConnectionFixture
{
    private void Receive(Session session, Packet packet)
    {
        var buffer = new byte[1024];
        packet.Serialize(new SerializerWriter(buffer));
        GameActor.PushPacket(session, packet.Id, buffer);
    }

    [Fact]
    public void TheReconnectDataOfTheServerIsKeptOnTheSessionItCameOn()
    {
        var session = OpenGameSession();
        Receive(session, new SC_ReconnectInfo { reconnectKey = 77, reconnectPass = "once" });
        GameActor.Update();
        Assert.Equal(77, session.ReconnectKey);
        Assert.Equal("once", session.ReconnectPass);
    }

    [Fact]
    public void SendsCompletedWhileThePumpCountsItsPassesLoseNoCount()
    {
        // A session without a connection, whose refused connect would come through the pump too.
        var session = new Session();
        long sentBefore = Configuration.PacketSendNum, dispatchedBefore = Configuration.PacketReceiveNum, windowBefore = Configuration.PacketTimeNum;
        const int PASSES = 20000;
        // The send completions go on for as long as the pump runs, so that the two move the window's count together.
        long sent = 0;
        bool pumping = true;
        var completions = new Thread(() =>
        {
            while (Volatile.Read(ref pumping))
            {
                GameActor.OnSend(session, (ushort)CSID.CS_Reconnect, 16);
                sent++;
            }
        });
        completions.Start();
        for (int i = 0; i < PASSES; i++)
        {
            Receive(session, new SC_ReconnectInfo { reconnectKey = i, reconnectPass = "once" });
            GameActor.Update();
        }
        Volatile.Write(ref pumping, false);
        completions.Join();
        Assert.Equal(sentBefore + sent, Configuration.PacketSendNum);
        Assert.Equal(dispatchedBefore + PASSES, Configuration.PacketReceiveNum);
        Assert.Equal(windowBefore + sent + PASSES, Configuration.PacketTimeNum);
    }

    [Fact]
    public void MessagesOfTheLoginConnectionAreDispatchedBeforeThoseOfTheGameConnection()
    {
        var game = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // The game connection's duplicate-login notice, then the login answer: the pump still serves the login first.
        Receive(game, new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED_LOGIN_DUPLICATE });
        var login = new Session();
        var buffer = new byte[1024];
        var answer = new SC_Login { eResult = E_RESULT.FAILED };
        answer.Serialize(new SerializerWriter(buffer));
        LoginActor.PushPacket(login, answer.Id, buffer);
        Assert.True(Network.StartProcess("127.0.0.1", LoopbackPorts.Closed));
        Host.StepFrames(1);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
    }

    [Fact]
    public void BeforeAnyGameConnectionItsOperationsDoNothing()
    {
        Assert.False(Network.ReconnectGameServer());
        Network.ShutdownGameServer();
        Network.DisconnectGameServer();
        Network.SendToGameServer(new CS_ChangeServer { serverIndex = 1 });
        Network.Disconnect();
        Assert.Null(Network.GameServerConnector);
        Assert.Equal(ServerConnectState.None, Handler.CurrentConnectState);
        // A refused socket of an earlier test may still report itself from its own thread; no connector of this
        // test exists (checked above), so only those lines are left out.
        Assert.DoesNotContain(Logged, e => !e.Message.StartsWith("Connector::CallbackConnect()", StringComparison.Ordinal));
    }

    [Fact]
    public void AMessageWithoutARegistrationIsDropped()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        Receive(session, new SC_CharacterRemove());
        GameActor.Update();
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Assert.True(session.IsReconnecting is false && session.ReconnectPass is null);
    }
}
