using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Following another player, a friend or a revenge target, to the map that player is in: the game server changes
/// first when that player is on another one, then the follow is asked for on the server the player ends up on.
/// </summary>
public partial class SceneManager
{
    public const string FOLLOW_NOTICE_TITLE = "알림";

    public const string FOLLOW_NOT_ONLINE_TEXT = "상대가 접속 중이 아닙니다.\n다음에 시도하세요.";

    public const string FOLLOW_NO_REVENGE_TEXT = "상대가 복수할 수 없는 지역으로 이동했습니다.\n잠시 후 다시 시도하세요.";

    // Set once the current field has been left on the way to a follow, so that a refused follow does not strand the player.
    private bool m_followLeftField;

    public bool RequestFollow(int gameServerIdx, long userNumber, long characterNumber, E_FIELD_JOIN_TYPE type)
    {
        if (CheckPlayerBattleMode() || followRequested)
            return false;
        followRequested = true;
        m_followLeftField = false;
        PacketFlow_Connection.OnRecvChangeServer += result => OnFollowServerChanged(result, userNumber, characterNumber, type);
        PacketFlow_Connection.Send_CS_ChangeServer(gameServerIdx);
        return true;
    }

    private void OnFollowServerChanged(E_RESULT result, long userNumber, long characterNumber, E_FIELD_JOIN_TYPE type)
    {
        void Ask() => SendFollowRequest(userNumber, characterNumber, type);
        switch (result)
        {
            case E_RESULT.SUCCESSED:
                // The old connection is closed for the switch: the request goes out once the new server has taken
                // the player over. The old server took the character out of its field. A new server that refuses the
                // player sends it back to the start, and a later follow must be free to ask again.
                m_followLeftField = IsBattleServerUseScene();
                PacketFlow_Connection.OnChangeServerComplete += Ask;
                PacketFlow_Connection.OnChangeServerFailed += () =>
                {
                    followRequested = false;
                    m_followLeftField = false;
                };
                break;
            case E_RESULT.SUCCESSED_SAME_SERVER:
                if (IsBattleServerUseScene())
                {
                    m_followLeftField = true;
                    if (!LeaveFieldThen(Ask))
                        followRequested = false;
                }
                else
                    Ask();
                break;
            default:
                followRequested = false;
                break;
        }
    }

    private void SendFollowRequest(long userNumber, long characterNumber, E_FIELD_JOIN_TYPE type)
    {
        PacketFlow_Connection.OnJoinFieldFollowReq += (result, mapIndex, destUser, destCharacter) =>
        {
            followRequested = false;
            if (HandleError(type, result, mapIndex, characterNumber))
            {
                ReturnAfterRefusedFollow();
                return;
            }
            GoToSceneFollow(mapIndex, destUser, destCharacter, type);
        };
        PacketFlow_Connection.Send_CS_JoinFieldFollowReq(userNumber, characterNumber, type);
    }

    /// <summary>A follow refused after the field was left goes back into the field the player stood in, as a failed join does.</summary>
    private void ReturnAfterRefusedFollow()
    {
        if (!m_followLeftField)
            return;
        m_followLeftField = false;
        var field = IsFieldTypeScene() ? m_curSceneData : Sequence.GetLastField();
        if (field is not null)
            GameApp.LoadFieldBySceneID(field.SceneID);
    }

    public void GoToSceneFollow(int sceneID, long userNumber, long characterNumber, E_FIELD_JOIN_TYPE type)
    {
        m_followLeftField = false;
        ClientLoading.instance?.ReserveJoinField_Follow(sceneID, userNumber, characterNumber, type);
        LoadScene(sceneID);
    }

    /// <summary>Judges a follow answer; true means stop.</summary>
    public bool HandleError(E_FIELD_JOIN_TYPE type, E_RESULT result, int mapIndex, long charNo)
    {
        if (result == E_RESULT.FAILED_NOT_EXIST_USER)
        {
            UI_NMessageBox.Show(FOLLOW_NOTICE_TITLE, FOLLOW_NOT_ONLINE_TEXT);
            if (type == E_FIELD_JOIN_TYPE.REVENGE)
                UpdateRevengeTarget(charNo, null, E_USER_SUMMARY_STATE.DISCONNECTED, null);
            return true;
        }
        if (type == E_FIELD_JOIN_TYPE.REVENGE && result == E_RESULT.SUCCESSED)
        {
            if (Singleton<SceneDataTable>.instance.Get(mapIndex) is { IsRevenge: > 0 })
                return false;
            UI_NMessageBox.Show(FOLLOW_NOTICE_TITLE, FOLLOW_NO_REVENGE_TEXT);
            UpdateRevengeTarget(charNo, mapIndex, null, null);
            return true;
        }
        return result != E_RESULT.SUCCESSED;
    }

    private static void UpdateRevengeTarget(long charNo, int? mapIndex, E_USER_SUMMARY_STATE? state, int? server)
    {
        var revenge = UserDataStorage.RevengeInfo;
        revenge.Value.UpdateKillerInfoLive(charNo, mapIndex, state, server);
        revenge.NotifyValueChange(ParameterType.None);
    }
}
