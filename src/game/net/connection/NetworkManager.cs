using Hearth;
using NNetwork;
using Ostrel.Network;
using Ostrel;
using QarnLib;

/// <summary>
/// The client's one network component: the login connection, the current game connection, the server clock and the
/// chat client. Every message the client sends passes through its two send operations, and once a frame it lets the
/// actors of both connections dispatch what arrived.
/// </summary>
public partial class NetworkManager : SingletonBehaviour<NetworkManager>
{
    private Connector? m_LoginServerConnector;
    private Connector? m_GameServerConnector;
    private SessionActor? m_SessionActorLoginServer;
    private SessionActor? m_SessionActorGameServer;
    private ServerTime m_serverTime = new();
    private ChatDevice? m_chatDevice = new();
    private bool m_InitOnceCompleted;
    private bool m_isPumping;

    /// <summary>The game server to connect to when the current game connection closes; <see cref="ServerInfomation.Empty"/> when there is none.</summary>
    public static ServerInfomation ChangeServerInfo { get; set; } = ServerInfomation.Empty;

    public Connector? LoginServerConnector => m_LoginServerConnector;

    public Connector? GameServerConnector => m_GameServerConnector;

    public bool IsGameServerConnected => m_GameServerConnector?.Session?.IsConnect() == true;

    public ServerTime serverTime => m_serverTime;

    public ChatDevice? chatDevice => m_chatDevice;

    internal SessionActor? LoginServerActor => m_SessionActorLoginServer;

    internal SessionActor? GameServerActor => m_SessionActorGameServer;

    protected override void OnCreate()
    {
        NLogger.Init(new ClientNetworkLog());
        // Nothing to pump until the login has started.
        m_isPumping = false;
        m_serverTime = new ServerTime();
        var host = new ClientNetHost();
        m_SessionActorLoginServer = new LoginServerHandler(host);
        m_SessionActorGameServer = new GameServerHandler(host);
    }

    protected override void Update()
    {
        if (!m_isPumping)
            return;
        m_SessionActorLoginServer?.Update();
        m_SessionActorGameServer?.Update();
        m_chatDevice?.Update();
    }

    /// <summary>Starts the login connection; false when the connect could not even begin.</summary>
    public bool StartProcess(string ip, int port)
    {
        var connector = new Connector();
        m_LoginServerConnector = connector;
        var session = new Session();
        var receiver = new PacketReceiver();
        if (m_SessionActorLoginServer is null || !connector.Start(ip, port, session, m_SessionActorLoginServer, receiver, null))
            return false;
        m_isPumping = true;
        return true;
    }

    /// <summary>Opens a connection to a game server; the previous game connection has closed or is closing.</summary>
    public bool ConnectGameServer(string host, int port)
    {
        var connector = new Connector();
        m_GameServerConnector = connector;
        var session = new Session();
        var receiver = new PacketReceiver();
        return m_SessionActorGameServer is not null
            && connector.Start(host, port, session, m_SessionActorGameServer, receiver, null);
    }

    /// <summary>Reopens the game connection on a fresh session that keeps the reconnection data of the old one.</summary>
    public bool ReconnectGameServer() => m_GameServerConnector is { } connector && connector.NewReconnect();

    /// <summary>Closes the game connection at once, without telling the server.</summary>
    public void ShutdownGameServer() => m_GameServerConnector?.Session?.Close();

    public void SendToLoginServer(Packet packet)
    {
        if (m_LoginServerConnector?.Session is { } session)
            session.Send(packet);
    }

    public void SendToGameServer(Packet packet)
    {
        if (m_GameServerConnector?.Session is { } session)
            session.Send(packet);
    }

    /// <summary>Asks both servers to close their connections.</summary>
    public void Disconnect()
    {
        DisconnectLoginServer();
        DisconnectGameServer();
    }

    public void DisconnectLoginServer() => m_SessionActorLoginServer?.SendDisconnect(m_LoginServerConnector);

    public void DisconnectGameServer() => m_SessionActorGameServer?.SendDisconnect(m_GameServerConnector);

    public void InitOnce()
    {
        if (!m_InitOnceCompleted)
        {
            m_InitOnceCompleted = true;
            ClearChatDevice();
            return;
        }
        m_chatDevice?.CheckErrorState();
    }

    /// <summary>Starts chat afresh; the old device is dropped without a disconnect.</summary>
    public void ClearChatDevice() => m_chatDevice = new ChatDevice();
}
