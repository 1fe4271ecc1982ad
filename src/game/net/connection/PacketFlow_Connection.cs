/*
 * Sends the login, server-change and field-follow requests and acts on their answers. A successful
 * login fills the account and connects to the game server named in the answer. A server change
 * stores the new address and pass, drops the current game connection, and is finished only by the
 * later prepared message. Features listen through static callback fields that serve one answer:
 * the receiver puts the empty default back and then calls the handler, so a feature must assign
 * its callback again before each request.
 */
using Hearth;
using Ostrel.Network;
using Share;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The login exchange and the exchanges that move a logged-in user to another game server.</summary>
public static partial class PacketFlow_Connection
{
    /// <summary>The protocol version both logins carry.</summary>
    public const int PROTOCOL_VERSION = 10014;

    /// <summary>
    /// Gets the result of the change request, success or failure; success here means only that the
    /// new address is known, not that the character has arrived.
    /// </summary>
    public static Action<E_RESULT> OnRecvChangeServer;
    public static Action OnChangeServerComplete;
    /// <summary>Heard instead of <see cref="OnChangeServerComplete"/> when the new server could not take the character over.</summary>
    public static Action OnChangeServerFailed;
    /// <summary>
    /// The arguments are the result, the map index, the target's user number and the target's
    /// character number.
    /// </summary>
    public static Action<E_RESULT, int, long, long> OnJoinFieldFollowReq;

    static PacketFlow_Connection()
    {
        OnRecvChangeServer = static _ => { };
        OnChangeServerComplete = static () => { };
        OnChangeServerFailed = static () => { };
        OnJoinFieldFollowReq = static (_, _, _, _) => { };
    }

    public static void Send_CQ_LoginDebug()
    {
        // Reading IsLock also lets an expired lock lapse, so a login left unanswered for more than
        // five seconds can be sent again.
        if (PacketLock<CS_LoginDebug>.IsLock)
            return;
        PacketFlow.TryLock<CS_LoginDebug>();
        var os = new OperatingSystemInfo();
        var packet = new CS_LoginDebug
        {
            korvoaCode = PlatformMipo.instance.KorvoACode,
            memType = (E_LOGIN_MEM_TYPE)PlatformMipo.instance.MemType,
            isAcceptPush = PlatformMipo.instance.PushAgree,
            uuid = PlatformMipo.instance.GetUUID(),
            marketType = os.MarketType,
            osType = os.OSType,
            osVersion = os.VersionText,
            deviceModel = Device.Model,
            country = UtilCode.GetCountry(),
            userID = UserDataStorage.AccountInfo.Value?.LoginID ?? "",
            version = PROTOCOL_VERSION,
            clientVersion = VelkClientVer.GetVerForPacket(),
        };
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToLoginServer(packet);
    }

    public static void Send_CS_LoginMipo()
    {
        var os = new OperatingSystemInfo();
        var packet = new CS_LoginMipo
        {
            korvosn = PlatformMipo.instance.KorvoSN,
            korvoToken = PlatformMipo.instance.KorvoToken,
            korvoaCode = PlatformMipo.instance.KorvoACode,
            memType = (E_LOGIN_MEM_TYPE)PlatformMipo.instance.MemType,
            isAcceptPush = PlatformMipo.instance.PushAgree,
            uuid = PlatformMipo.instance.GetUUID(),
            marketType = os.MarketType,
            osType = os.OSType,
            osVersion = os.VersionText,
            deviceModel = Device.Model,
            country = UtilCode.GetCountry(),
            serviceId = PlatformMipo.instance.ServiceID,
            version = PROTOCOL_VERSION,
            clientVersion = VelkClientVer.GetVerForPacket(),
            memId = UserDataStorage.AccountInfo.Value?.LoginID ?? "",
        };
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.SendToLoginServer(packet);
    }

    public static void Recv_SA_Login(SC_Login? packet)
    {
        // Both logins end here, though only the developer login took the lock.
        PacketLock<CS_LoginDebug>.Unlock();
        // The lock is released before this test, so a null answer still ends the wait but changes
        // nothing else.
        if (packet is null)
            return;
        var result = packet.eResult;
        // This is a numeric range over the enum: a result code placed between these two values
        // will also log the user out of the platform instead of showing the general error.
        if (result is >= E_RESULT.FAILED_MIPO_INVALID_KORVOTOKEN_LENGTH and <= E_RESULT.FAILED_MIPO_SERVICE)
        {
            if (DisconnectHandler.instance.IsAlive())
                DisconnectHandler.instance.MipoLogout(result);
            return;
        }
        // This must stay ahead of the general failure test below, which would also match it and
        // skip the platform notice and the breadcrumb.
        if (result == E_RESULT.FAILED_CLIENT_VERSION)
        {
            PlatformMipo.instance.OnFailedClientVer();
            CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FAILED_CLIENT_VERSION : {0}", packet.masterNo));
            PacketFlow.ShowErrorAndGoIntro(result);
            return;
        }
        if (result != E_RESULT.SUCCESSED)
        {
            PacketFlow.ShowErrorAndGoIntro(result);
            return;
        }
        if (UserDataStorage.AccountInfo.Value is { } account)
        {
            // The old account's data goes first and the answer is stored after it; in the reverse
            // order the clearing would wipe the new login.
            account.ClearLoginInfo();
            account.ClearRealmInfo();
            account.ClearCharacterInfo();
            account.SetLoginInfo(packet);
            UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
            UserDataStorage.AccountLocalInfo.SetMasterNumber(account.MasterNumber);
        }
        // A missing manager and a connection that reports false both end in the start-up scene, so
        // a successful login is never left waiting without a game server.
        if (NetworkManager.instance is not { } network || !network.ConnectGameServer(packet.szIP, packet.wPort))
            ConnectionScenes.LoadIntro();
    }

    public static void Send_CS_ChangeServer(int serverIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_ChangeServer { serverIndex = serverIndex });

    public static void Recv_SC_ChangeServer(SC_ChangeServer packet)
    {
        if (packet.result == E_RESULT.SUCCESSED)
        {
            // The target is stored before the disconnect below, so that code reacting to the lost
            // connection already finds where to go.
            NetworkManager.ChangeServerInfo = new NetworkManager.ServerInfomation
            {
                IP = packet.serverIp,
                Port = packet.serverPort,
                ConnectPass = packet.connectPass,
            };
            // The account inquiry sends the account's ConnectPass, so without this the new server
            // would be given the old pass.
            if (UserDataStorage.AccountInfo.Value is { } account)
                account.ConnectPass = packet.connectPass;
            if (NetworkManager.instance.IsAlive())
                NetworkManager.instance.DisconnectGameServer();
        }
        // The field is reset before the call, so a handler may register a callback for its next
        // request without losing it. The handler runs for failures too.
        var handler = OnRecvChangeServer;
        OnRecvChangeServer = static _ => { };
        handler(packet.result);
    }

    public static void Recv_SC_ChangeServerPrepared(SC_ChangedServerIsPrepared packet)
    {
        // The new server answers the inquiry sent at its passport with this message alone, since the inquiry's own
        // answer would drop the character: the inquiry's lock ends here, or it would run out into the start-up scene.
        PacketLock<CS_InquiryUserInfo>.Unlock();
        // Both callbacks are taken and cleared though only one will run; otherwise the unused one
        // would linger and fire at a later server change.
        var handler = OnChangeServerComplete;
        var failed = OnChangeServerFailed;
        OnChangeServerComplete = static () => { };
        OnChangeServerFailed = static () => { };
        // A new server that could not take the character over has not completed the change: the waiting feature
        // must not go on as if it had, and the session cannot go on without a character.
        if (packet.result is < E_RESULT.SUCCESSED or > E_RESULT.SUCCESSED_SAME_SERVER)
        {
            // Reached for results outside SUCCESSED to SUCCESSED_SAME_SERVER, both ends of which
            // count as success. The feature is told before the error display begins.
            failed();
            PacketFlow.ShowErrorAndGoIntro(packet.result);
            return;
        }
        handler();
    }

    public static void Send_CS_JoinFieldFollowReq(long userNo, long charNo, E_FIELD_JOIN_TYPE type) =>
        NetworkManager.instance?.SendToGameServer(new CS_JoinFieldFollowReq
        {
            destUserNo = userNo,
            destCharNo = charNo,
            fieldJoinType = type,
        });

    public static void Recv_SC_JoinFieldFollowReq(SC_JoinFieldFollowReq packet)
    {
        var handler = OnJoinFieldFollowReq;
        OnJoinFieldFollowReq = static (_, _, _, _) => { };
        // The unsigned map index becomes an int here and is cast back in Send_CS_JoinFieldFollow;
        // with unchecked casts, 4294967295 passes through as -1 and returns unchanged.
        handler(packet.result, (int)packet.mapIndex, packet.destUserNo, packet.destCharNo);
    }

    /// <summary>
    /// Follows a successful Send_CS_JoinFieldFollowReq: the target numbers and map index are those
    /// its answer handed to OnJoinFieldFollowReq.
    /// </summary>
    public static void Send_CS_JoinFieldFollow(long destUserNo, long destCharNo, long charNo, int mapIndex, E_FIELD_JOIN_TYPE type) =>
        NetworkManager.instance?.SendToGameServer(new CS_JoinFieldFollow
        {
            destUserNo = destUserNo,
            destCharNo = destCharNo,
            charNo = charNo,
            mapIndex = (uint)mapIndex,
            fieldJoinType = type,
        });
}
