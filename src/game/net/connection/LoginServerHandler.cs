using Ostrel;
using Ostrel.Network;
using QarnLib;
using Share;
using Ostrel.Platform;

namespace NNetwork;

/// <summary>The actor of the login connection: sends the login once the passport is in, and hands the answer to the login flow.</summary>
public class LoginServerHandler : SessionActor
{
    // The login connection that has had its answer, or whose close has been handled: its close is expected.
    private Session? m_endedSession;

    public LoginServerHandler(INetHost host)
        : base(host)
    {
        RegisterPacketReceiver<SC_Login>((ushort)CSID.SC_Login, OnLogin);
    }

    public override void OnConnect(Session session, SessionResult eResult)
    {
        switch (eResult)
        {
            case SessionResult.PassportSuccess:
                if (PlatformMipo.MipoLoginSelected)
                    PacketFlow_Connection.Send_CS_LoginMipo();
                else
                    PacketFlow_Connection.Send_CQ_LoginDebug();
                DisconnectHandler.SetState(ServerConnectState.LoginServer_Connected);
                break;
            case SessionResult.Failed:
                ConnectionScenes.LoadIntro();
                break;
        }
    }

    public override void OnDisconnect(Session session)
    {
        // The login server may close its connection only after the game server's passport: the game side then
        // already owns the state, and overwriting it would stop the game connection's watchdog.
        if (DisconnectHandler.GetState() is ServerConnectState.None
            or ServerConnectState.LoginServer_Connected
            or ServerConnectState.LoginServer_TryDisconnect)
            DisconnectHandler.SetState(ServerConnectState.LoginServer_Disconnect);
        // A login server that closes before it has answered leaves nothing to wait for: the player goes back to the
        // start-up scene, as after a connect that failed, instead of waiting in "Main" for good.
        if (session == m_endedSession || NetworkManager.instance?.LoginServerConnector?.Session != session)
            return;
        m_endedSession = session;
        // Its login will never be answered: the next login must not wait for that one's lock to lapse.
        if (PacketLock<CS_LoginDebug>.IsLock)
            PacketLock<CS_LoginDebug>.Unlock();
        ConnectionScenes.LoadIntro();
    }

    public override void OnPongAck(Session session, double latency)
    {
    }

    public void OnLogin(Session session, Packet pkt)
    {
        m_endedSession = session;
        SendDisconnect(NetworkManager.instance?.LoginServerConnector);
        DisconnectHandler.SetState(ServerConnectState.LoginServer_TryDisconnect);
        PacketFlow_Connection.Recv_SA_Login(pkt as SC_Login);
    }
}
