using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The infiltration's requests and answers: the party match for a target map, the start of the matched party once
/// the map has loaded, the start in the current field and the intruders' progress that raises the field's alarms.
/// </summary>
public static class PacketFlow_Infiltration
{
    public const string NOTICE_TITLE = "알림";
    public const string START_FAILED_TEXT = "오류가 발생했습니다.";
    public const float START_FAILED_FADE_TIME = 0.01f;
    public const float START_FAILED_FADE_ALPHA = 1f;
    public const string CREATE_START_LOG = "[Packet] Create_CS_InfiltrationStartForPartyPacket characterNumber[{0}] joinKey [{1}]";

    private static void Send(QarnLib.Packet packet) => NetworkManager.instance?.SendToGameServer(packet);

    private static long PlayerCharacterNumber => CharacterManager.GetSelectedCharacterObjectData()?.CharacterNumber ?? 0;

    /// <summary>Asks to start an infiltration of the field the player stands in.</summary>
    public static void CS_InfiltrationStartInThisField()
    {
        var scenes = SceneManager.instance;
        Send(new CS_InfiltrationStartInThisField
        {
            charNo = PlayerCharacterNumber,
            fieldSn = scenes.IsAlive() ? scenes!.FieldSerial : 0,
        });
    }

    /// <summary>Only the player's own start marks the scene as an infiltration.</summary>
    public static void SC_InfiltrationStartInThisField(SC_InfiltrationStartInThisField packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED || packet.charNo != PlayerCharacterNumber)
            return;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.StartInfiltration((int)packet.infiltratorQuestGroupIndex);
    }

    /// <summary>A request or a cancel of the party match for a map; nothing while the last one is unanswered.</summary>
    public static void CS_InfiltrationJoinMatchTrans(E_MATCH_CMD matchCmd, uint mapIndex)
    {
        if (PacketLock<CS_InfiltrationJoinMatchTrans>.IsLock)
            return;
        PacketLock<CS_InfiltrationJoinMatchTrans>.Lock();
        Send(new CS_InfiltrationJoinMatchTrans { matchCmd = matchCmd, mapIndex = mapIndex });
    }

    /// <summary>
    /// Waiting opens the waiting panel, a refusal or cancel ends the match, and the join key of the map being joined
    /// takes the party there, through a server change when the party plays on another server.
    /// </summary>
    public static void SC_InfiltrationJoinMatchTrans(SC_InfiltrationJoinMatchTrans packet)
    {
        PacketLock<CS_InfiltrationJoinMatchTrans>.Unlock();
        var matching = PartyMatchingManager.instance;
        if (packet.result == E_RESULT.FAILED_JOIN_TRANS_WAITING)
        {
            if (packet.matchCmd == E_MATCH_CMD.QUEST_JOIN_REQ && !matching.IsWaitingForPartyJoin)
            {
                matching.WaitForPartyMatching();
                UIManager.instance?.PageController.BackTo(1);
            }
            return;
        }
        if (packet.result != E_RESULT.SUCCESSED)
        {
            matching.OnCanceledPartyMatch(packet.result, packet.matchCmd);
            return;
        }
        if (matching.JoinMapIndex < 0 || matching.JoinMapIndex != packet.mapIndex)
            return;
        MovieSceneManager.instance?.ForceSkipMovieSceneEvent();
        matching.SetPartyMatchInfo(PartyMatchingManager.PartyMatchTypes.Infiltration, packet.joinKey, (int)packet.mapIndex);
        if (packet.isSameServer)
        {
            matching.EnterPartyScene(true);
            return;
        }
        PacketFlow_Connection.OnChangeServerComplete += () => PartyMatchingManager.instance.EnterPartyScene(false);
        PacketFlow_Connection.Send_CS_ChangeServer(packet.serverIndex);
    }

    /// <summary>The party start that the loader sends once the target map has loaded.</summary>
    public static CS_InfiltrationStartForParty Create_CS_InfiltrationStartForPartyPacket(long characterNumber, long joinKey)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, CREATE_START_LOG, characterNumber, joinKey));
        return new CS_InfiltrationStartForParty { charNo = characterNumber, joinKey = joinKey };
    }

    public static void CS_InfiltrationStartForParty(long characterNumber, long joinKey)
    {
        if (PacketLock<CS_InfiltrationStartForParty>.IsLock)
            return;
        PacketLock<CS_InfiltrationStartForParty>.Lock();
        Send(new CS_InfiltrationStartForParty { charNo = characterNumber, joinKey = joinKey });
    }

    /// <summary>The match is over either way; a refused start takes the player back to the last field after the error box.</summary>
    public static void SC_InfiltrationStartForParty(SC_InfiltrationStartForParty packet)
    {
        PacketLock<CS_InfiltrationStartForParty>.Unlock();
        PartyMatchingManager.instance.ClearPartyMatchInfo();
        if (packet.eResult == E_RESULT.SUCCESSED)
            return;
        MovieSceneManager.instance?.m_screenFader?.SetFadeToClear(START_FAILED_FADE_TIME, START_FAILED_FADE_ALPHA);
        PacketFlow.Send_PN_DisconnectHost();
        int lastFieldID = SceneManager.instance?.Sequence.GetLastField()?.SceneID ?? 0;
        var box = UI_NMessageBox.Show(NOTICE_TITLE, START_FAILED_TEXT);
        if (!box.IsAlive())
            return;
        Action backToLastField = () => GameApp.LoadFieldBySceneID(lastFieldID);
        box!.OnOK = backToLastField;
        box.OnCancel = backToLastField;
        box.OnClose = backToLastField;
    }

    /// <summary>Every entry updates its quest group's alarm in order; the field is told of the change even when none came.</summary>
    public static void SC_InfiltrationQuestProgress(SC_InfiltrationQuestProgress packet)
    {
        var field = FieldManager.instance;
        if (!field.IsAlive())
            return;
        foreach (var entry in packet.offenseQuestArr ?? [])
            field!.UpdateInfiltrationAlarm((int)entry.questGroupIndex, (int)entry.alarmOnQuestIndex, entry.count);
        field!.InfiltrationAlarmInfoChanged();
    }
}
