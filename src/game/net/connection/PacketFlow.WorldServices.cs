/*
 * Covers map events, field points, the call for help that summons other players, and two small
 * settings updates. Map events go to MapEventManager, while field points and help calls are raised
 * through PacketFlow's delegates. Asking for help and answering a call each hold their own lock
 * until the server replies, and an accepted answer moves the player to the caller.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Network;
using QarnLib;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public const string MAP_EVENT_RESULT_LOG = "MapEvent Result : {0}";

    public const string MAP_EVENT_LOG = "MapEvent : {0}";

    public const string SUMMON_REFUSED_TEXT = "호출자가 소환할 수 없는 상태입니다.";

    public static void Send_CS_MapEventInvoked(int mapEventIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_MapEventInvoked { mapEventId = mapEventIndex });

    public static void Send_CS_ShowMeAllInvokedMapEvents(int mapIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_ShowMeAllInvokedMapEvents { mapIndex = (uint)mapIndex });

    public static void Send_CS_FieldPoint() => NetworkManager.instance?.SendToGameServer(new CS_FieldPoint());

    public static void Send_CS_LocalSettingUpdate(int killMessageIndex, int deadMessageIndex) =>
        NetworkManager.instance?.SendToGameServer(new CS_LocalSettingUpdate
        {
            setting = new ClientLocalSetting { onKillTextId = killMessageIndex, onDeadTextId = deadMessageIndex },
        });

    /// <summary>
    /// Freed by the Recv for SC_RequestHelpToComeHere, on success and failure alike.
    /// </summary>
    public static void Send_CS_RequestHelpToComeHere() => SendLocked<CS_RequestHelpToComeHere>();

    /// <summary>
    /// Takes the caller's character number, which arrives as requestCharNo in the broadcast and is
    /// passed to OnRecvSupportRequest.
    /// </summary>
    public static void Send_CS_ResponseHelpToComeHere(long requestedCharacterNumber) =>
        SendLocked<CS_ResponseHelpToComeHere>(packet => packet.requestCharNo = requestedCharacterNumber);

    public static void Send_CS_PlayerControlTypeUpdate(PlayerControlType controlType, bool isAutoQuest) =>
        NetworkManager.instance?.SendToGameServer(new CS_PlayerControlTypeUpdate { controlType = controlType, isAutoQuest = isAutoQuest });

    public static void Recv_SC_MapEventInovked(SC_MapEventInvoked packet)
    {
        var data = MapEventManager.instance?.MapEventDataFile?.Get(packet.mapEventId);
        // An event id without a row in the data file is ignored.
        if (data is not null)
            MapEventManager.instance?.Raise(data);
    }

    public static void Recv_SC_ShowMeAllInvokedMapEvents(SC_ShowMeAllInvokedMapEvents packet)
    {
        var events = packet.mapEvents ?? [];
        // The result and the events are logged before the result is tested, so a failed answer
        // leaves a trace too.
        Debug.Log(string.Format(CultureInfo.InvariantCulture, MAP_EVENT_RESULT_LOG, packet.result));
        foreach (int mapEvent in events)
            Debug.Log(string.Format(CultureInfo.InvariantCulture, MAP_EVENT_LOG, mapEvent));
        // Either success code applies the events; the flag tells the manager whether this packet
        // was marked as a sub packet.
        if (packet.result is E_RESULT.SUCCESSED or E_RESULT.SUCCESSED_SUB_PACKET)
            MapEventManager.instance?.Recv_AllInvokedMapEvents(events, packet.result == E_RESULT.SUCCESSED_SUB_PACKET);
    }

    public static void Recv_SC_FieldPoint(SC_FieldPoint packet)
    {
        // Listeners get the raw numbers first and for every packet; the chat line follows only if
        // there is a text for it.
        OnSCFieldPoint(packet.mapIndex, packet.fieldPoint, packet.obtainPoint);
        var text = FieldPointChatText(packet);
        if (text is not null)
            NetworkManager.instance?.chatDevice?.SendChatMessage(ChatMessage.Create(ChatChannelType.System, text, E_CHAT_MSG_HOW_TYPE.NONE));
    }

    /// <summary>The system chat line a field point message posts: the points gained, or the reward reached; none otherwise.</summary>
    public static string? FieldPointChatText(SC_FieldPoint packet)
    {
        var texts = TextDataTable.instance;
        // An obtainPoint of 5 gives the gain line, -3 gives nothing, and 0 goes on to look for a
        // reward reached at the current fieldPoint.
        if (packet.obtainPoint >= 1)
        {
            var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
            // Realm index 2 is named as the alliance. Any other index, and a missing realm, is
            // named as the empire.
            var realmName = texts.GetText(realm?.Index == 2 ? TextEnum.REALM_ALLIANCE : TextEnum.REALM_EMPIRE);
            return string.Format(CultureInfo.InvariantCulture, texts.GetText(TextEnum.CHAT_FIELDPOINT_GET_FORMAT), realm?.NickName ?? "", realmName, packet.obtainPoint);
        }
        if (packet.obtainPoint < 0)
            return null;
        var row = FieldPointDataTable.instance.GetItemFromPool((int)packet.mapIndex);
        // A missing table row and a fieldPoint without a reward both end as no text, the first
        // through the -1 default.
        int slot = row?.FindRewardIndexByFieldPoint(packet.fieldPoint) ?? -1;
        if (row is null || slot < 0)
            return null;
        return string.Format(CultureInfo.InvariantCulture, texts.GetText(TextEnum.CHAT_FIELDPOINT_REWARD_FORMAT), row.RewardToString(slot));
    }

    public static void Recv(SC_RequestHelpToComeHere packet)
    {
        PacketLock<CS_RequestHelpToComeHere>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        var account = UserDataStorage.AccountInfo.Value;
        // Stored before the event is raised, so listeners can already read the new cooldown date.
        // Without an account the event is still raised.
        if (account is not null)
            account.m_fieldBossSupportInfo.m_supportAvaliableDate = UtilCode.EpochToDateTime(packet.serverCoolTime);
        // The player's own request is marked by true, the current UTC time and a character number
        // of 0. The broadcast below passes false, the expiry time and the caller's number.
        OnRecvSupportRequest(Time.WallTime.UtcDateTime, true, 0);
    }

    public static void Recv(SC_RequestHelpToComeHereBroadCast packet) =>
        OnRecvSupportRequest(UtilCode.EpochToDateTime(packet.requestExpireServerTime), false, packet.requestCharNo);

    public static void Recv(SC_ResponseHelpToComeHere packet)
    {
        PacketLock<CS_ResponseHelpToComeHere>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            // Every failure shows this one text, whatever the code.
            UI_NMessageBox.Show(NOTICE_TITLE, SUMMON_REFUSED_TEXT);
            return;
        }
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        // The AI is set to idle before the move, so the character does not arrive still in the
        // state it had at the old place.
        if (player.Controllers?.LivingObjectUtilityController is not null)
            player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Idle, false, false);
        // The parentheses end the null-conditional chain, so IsAlive is called even when
        // Controllers is null and the condition stays a plain bool.
        if ((player.Controllers?.NController).IsAlive())
            player.Controllers?.NController.API_SetPosition(UtilCode.Pos3DToVector3(packet.requestCharPos), Vector3.Zero);
        // The camera is turned after the player has been moved, so it works from the new position.
        if (CameraController.instance.IsAlive())
            CameraController.instance.SetOnCameraToBackward(CAMERA_BACKWARD_VELOCITY, false);
    }
}
