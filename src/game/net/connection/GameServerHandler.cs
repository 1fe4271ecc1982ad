using Hearth;
using Ostrel;
using Ostrel.DataTypes;
using Ostrel.Network;
using QarnLib;
using Share;

namespace NNetwork;

/// <summary>
/// The actor of the game connection. One instance serves the first connection, every server change and every
/// reconnection, so its message table is built once. It drives the game side of the connection state.
/// </summary>
public partial class GameServerHandler : SessionActor
{
    public const string FAIL_TITLE = "알림";

    private Session? m_closedSession;

    public GameServerHandler(INetHost host)
        : base(host)
    {
        RegisterPacketReceiver<SC_ReconnectInfo>((ushort)CSID.SC_ReconnectInfo, OnReconnectInfo);
        RegisterPacketReceiver<SC_Reconnect>((ushort)CSID.SC_Reconnect, OnReconnectResult);
        RegisterPacketReceiver<CS_RelayAll>((ushort)CSID.CS_RelayAll, OnPN_RelayAll);
        RegisterPacketReceiver<SC_AttendanceSpecialCheck>((ushort)CSID.SC_AttendanceSpecialCheck, On_SC_AttendanceSpecialCheck);
        RegisterPacketReceiver<SC_GuildMemberListSummary>((ushort)CSID.SC_GuildMemberListSummary, OnRecv_SC_GuildMemberListSummary);
        RegisterPacketReceiver<SC_GuildMemberList>((ushort)CSID.SC_GuildMemberList, OnRecv_SC_GuildMemberList);
        RegisterPacketReceiver<SC_GuildJoinReqRecvList>((ushort)CSID.SC_GuildJoinReqRecvList, OnRecv_SC_GuildJoinReqRecvList);
        RegisterPacketReceiver<SC_GuildMemberListLive>((ushort)CSID.SC_GuildMemberListLive, OnRecv_SC_GuildMemberListLive);
        RegisterPacketReceiver<SC_GuildJoinReqRecvListSummary>((ushort)CSID.SC_GuildJoinReqRecvListSummary, OnRecv_SC_GuildJoinReqRecvListSummary);
        RegisterFeatureReceivers();
        RegisterGuildAnswers();
    }

    public override void OnConnect(Session session, SessionResult eResult)
    {
        if (!IsCurrent(session))
            return;
        switch (eResult)
        {
            case SessionResult.Failed when session.IsReconnecting:
                // Only an attempt of a running series counts: a late failure must not put the question again.
                if (IsAwaitedReconnection())
                    DisconnectHandler.instance?.OnTryReconnectFalse();
                break;
            case SessionResult.PassportSuccess:
                // An attempt's connect may also succeed after its series was given up (the player is being asked, or has
                // left for the start-up scene): it must not resume a connection that no one waits for any more.
                if (session.IsReconnecting && !IsAwaitedReconnection())
                {
                    session.Close();
                    break;
                }
                if (DisconnectHandler.GetState() == ServerConnectState.GameServer_TryReconnect)
                {
                    if (DisconnectHandler.instance.IsAlive())
                        DisconnectHandler.instance.StopReconnect();
                    PacketFlow.Send_CS_Reconnect();
                }
                else
                {
                    PacketFlow_Login.CS_InquiryUserInfo(UserDataStorage.AccountInfo.Value);
                    DisconnectHandler.SetState(ServerConnectState.GameServer_Connected);
                }
                break;
            case SessionResult.Failed:
                ConnectionScenes.LoadIntro();
                break;
        }
    }

    public override void OnDisconnect(Session session)
    {
        // A connection may be reported closed more than once (the server's close message, then the socket), and a
        // session replaced by a reconnection or a server change may report late: only the first close of the current
        // connection counts.
        if (!IsCurrent(session) || session == m_closedSession)
            return;
        m_closedSession = session;
        ShowLatency(int.MaxValue);
        var change = NetworkManager.ChangeServerInfo;
        if (change.IsReady)
        {
            NetworkManager.ChangeServerInfo = NetworkManager.ServerInfomation.Empty;
            if (NetworkManager.instance is not { } network || !network.ConnectGameServer(change.IP!, change.Port))
                ConnectionScenes.LoadIntro();
            return;
        }
        switch (DisconnectHandler.GetState())
        {
            case ServerConnectState.GameServer_LoginDuplIcate:
                break;
            case ServerConnectState.GameServer_TryDisconnect:
                DisconnectHandler.SetState(ServerConnectState.GameServer_Disconnect);
                break;
            default:
                DisconnectHandler.instance?.OnDisconnect_GameServer();
                break;
        }
    }

    public override void OnSend(Session session, ushort packetId, int transferred)
    {
        Interlocked.Increment(ref Configuration.PacketSendNum);
        Interlocked.Increment(ref Configuration.PacketTimeNum);
    }

    public override void OnPongAck(Session session, double latency)
    {
        var latencyMsec = (int)latency;
        if (DisconnectHandler.instance.IsAlive())
            DisconnectHandler.instance.OnLatencyUpdate(latencyMsec);
        ShowLatency(latencyMsec);
    }

    // The device status screen shows the latency while it is open.
    private static void ShowLatency(int latencyMsec)
    {
        var status = UIManager.instance?.GetLoadedUI<UI_DeviceStatus>();
        if (status.IsAlive())
            status.OnLatencyUpdate(latencyMsec);
    }

    /// <summary>Shows a failed request's result in the standard box, without waiting for it.</summary>
    public static void LogOnFail(Packet? packet, E_RESULT result) =>
        UI_NMessageBox.Show(FAIL_TITLE, ErrorMessageTable.instance.GetFullDescription(result));

    public void OnReconnectInfo(Session session, Packet pkt)
    {
        if (pkt is SC_ReconnectInfo info)
            session.SetReconnectInfo(info.reconnectKey, info.reconnectPass);
    }

    public void OnReconnectResult(Session session, Packet pkt)
    {
        // An answer that arrives on a connection a later attempt has already replaced speaks for no live connection.
        if (pkt is not SC_Reconnect answer || DisconnectHandler.instance is not { } handler || !IsCurrent(session))
            return;
        switch (answer.eResult)
        {
            case E_RESULT.SUCCESSED:
                handler.OnReconnectSuccess_GameServer();
                // A player who has not chosen a character yet has no lobby to go back to and stays where it is.
                if (answer.mapIndex == 0 && UserDataStorage.AccountLocalInfo.LastLinkedLobby != 0 && UIManager.instance is { } ui)
                {
                    ui.PageController.m_registeredPage.Add(UIPageBase.UIPageType.UIPage_Lobby);
                    if (SceneManager.instance.IsAlive())
                        SceneManager.instance.LoadScene(UserDataStorage.AccountLocalInfo.LastLinkedLobby);
                }
                break;
            case E_RESULT.FAILED_NOT_READY:
                handler.OnFailedReconnect(ReconnectType.ReconnectFail_ServerNotReady, false);
                break;
            default:
                handler.OnFailedReconnect(ReconnectType.ReconnectFail_ServerResponse, false);
                break;
        }
    }

    public void OnPN_RelayAll(Session session, Packet pkt)
    {
        if (pkt is CS_RelayAll relay)
            CustomPacket.Recv_PN_RelayAll(new Pack(relay.data));
    }

    public void On_SC_AttendanceSpecialCheck(Session session, Packet pkt)
    {
        if (pkt is not SC_AttendanceSpecialCheck check)
            return;
        if (check.eResult == E_RESULT.SUCCESSED)
        {
            PacketFlow.Recv(check);
            return;
        }
        // A refused check is answered all the same: the screen is not left locked until the lock expires.
        PacketLock<CS_AttendanceSpecialCheck>.Unlock();
        LogOnFail(check, check.eResult);
    }

    public void OnRecv_SC_GuildMemberListSummary(Session session, Packet pkt)
    {
        if (pkt is SC_GuildMemberListSummary summary)
            PacketFlow_Guild.Recv_SC_GuildMemberListSummary(summary);
    }

    public void OnRecv_SC_GuildMemberList(Session session, Packet pkt)
    {
        if (pkt is SC_GuildMemberList list)
            PacketFlow_Guild.Recv_SC_GuildMemberInfoList(list);
    }

    public void OnRecv_SC_GuildJoinReqRecvList(Session session, Packet pkt)
    {
        if (pkt is SC_GuildJoinReqRecvList list)
            PacketFlow_Guild.Recv_SC_GuildJoinReqUserList(list);
    }

    public void OnRecv_SC_GuildMemberListLive(Session session, Packet pkt)
    {
    }

    public void OnRecv_SC_GuildJoinReqRecvListSummary(Session session, Packet pkt)
    {
        if (pkt is SC_GuildJoinReqRecvListSummary summary)
            PacketFlow_Guild.Recv_SC_GuildJoinReqUserSummaryList(summary);
    }

    private static bool IsAwaitedReconnection() =>
        DisconnectHandler.GetState() == ServerConnectState.GameServer_TryReconnect
        && DisconnectHandler.instance is { IsTryingReconnect: true };

    // Events of a session that a reconnection or server change has replaced belong to a connection the client has
    // left; they must not steer the current one.
    private static bool IsCurrent(Session session) =>
        NetworkManager.instance?.GameServerConnector?.Session is not { } current || current == session;
}
