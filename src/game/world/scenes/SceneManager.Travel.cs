using Ostrel.DataTypes;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Every move of the player to another scene. Leaving a map the game server runs as a field first leaves it on the
/// server; the move goes on when the leave answer comes, reserving the join that fits the target and loading it.
/// </summary>
public partial class SceneManager
{
    public const string INDUN_RULE_MISSING_LOG = "IndunRuleData[{0}] is null.";

    // The move waiting for the leave answer; a second move meanwhile is refused, or both would load.
    private Action? m_leaveContinuation;

    /// <summary>True while a move waits for the server's leave answer.</summary>
    public bool IsWaitingLeaveAnswer => m_leaveContinuation is not null && PacketLock<CS_DisconnectHost>.IsLock;

    public void GoToNextScene(int sceneID, bool partyMatch) =>
        GoToNextScene(Singleton<SceneDataTable>.instance.Get(sceneID), new JoinSceneArgs(), partyMatch);

    public void GoToNextScene(int sceneID, JoinSceneArgs args) =>
        GoToNextScene(Singleton<SceneDataTable>.instance.Get(sceneID), args, false);

    public void GoToNextScene(SceneData? sceneData) => GoToNextScene(sceneData, new JoinSceneArgs(), false);

    public void GoToNextScene(SceneData? sceneData, JoinSceneArgs args, bool partyMatch) => StartMove(sceneData, args, partyMatch);

    /// <summary>
    /// Refusals write <see cref="JoinSceneArgs.result"/>; a refused move sends nothing and changes nothing. True when
    /// the move was started.
    /// </summary>
    private bool StartMove(SceneData? sceneData, JoinSceneArgs args, bool partyMatch)
    {
        sceneData ??= FirstMapOfRealm();
        if (sceneData is null)
            return false;
        if (!partyMatch && m_curSceneData is { } current && current.SceneID == sceneData.SceneID)
        {
            args.result = JoinSceneArgs.Result.SameScene;
            return false;
        }
        // A dungeon without its rule cannot be entered: that is known before the field is left.
        if (sceneData.Type == SceneData.SceneType.Dungeon && IndunRuleDataTable.instance.GetItemFromPool(sceneData.SceneID) is null)
        {
            Debug.LogError(string.Format(INDUN_RULE_MISSING_LOG, sceneData.SceneID));
            return false;
        }
        void Continue() => ContinueToScene(sceneData, args);
        if (!IsBattleServerUseScene())
        {
            Continue();
            return true;
        }
        if (!partyMatch && CheckPlayerBattleMode())
        {
            args.result = JoinSceneArgs.Result.BattleMode;
            return false;
        }
        return LeaveFieldThen(Continue);
    }

    /// <summary>
    /// Sends the host-disconnect notice and runs the continuation on its answer. While one waits, a second move is
    /// refused: the notice is not sent again and the second continuation would load a second scene.
    /// </summary>
    private bool LeaveFieldThen(Action continuation)
    {
        if (IsWaitingLeaveAnswer)
        {
            Log.Warning("A scene move is already waiting for the leave answer; the new move is refused.");
            return false;
        }
        m_leaveContinuation = continuation;
        PacketFlow.OnLeaveFieldComplete = (PacketFlow.OnLeaveFieldComplete - OnLeaveAnswer) + OnLeaveAnswer;
        PacketFlow.Send_PN_DisconnectHost();
        return true;
    }

    private void OnLeaveAnswer()
    {
        var continuation = m_leaveContinuation;
        m_leaveContinuation = null;
        continuation?.Invoke();
    }

    private static SceneData? FirstMapOfRealm()
    {
        var key = UserDataStorage.AccountInfo.Value?.SelectedRealm?.m_Index == 1 ? "FirstMapEmpire" : "FirstMapAlliance";
        return Singleton<SceneDataTable>.instance.Get(CommonConfigDataTable.instance.GetItemFromPool(key).IntValue);
    }

    private void ContinueToScene(SceneData target, JoinSceneArgs args)
    {
        if (!ReserveJoin(target, args))
            return;
        LoadScene(target.SceneID);
        if (target.Type == SceneData.SceneType.Field)
            OnSceneLoaded += GetDungeonUIOpeningAction();
    }

    /// <summary>Reserves the join request of the target's kind; false when the target cannot be joined.</summary>
    private static bool ReserveJoin(SceneData target, JoinSceneArgs args)
    {
        var loading = ClientLoading.instance;
        switch (target.Type)
        {
            case SceneData.SceneType.Field or SceneData.SceneType.Field_Conflict or SceneData.SceneType.Field_War:
                var matching = PartyMatchingManager.instance;
                if (matching.IsPartyMatching && matching.PartyMatchType == PartyMatchingManager.PartyMatchTypes.Infiltration)
                    loading?.ReserveJoinFieldByInfiltration(matching.JoinKey);
                else
                    loading?.ReserveJoinField(target.SceneID, false, (int)args.dwStartPosIndex, args.objective, args.isInfilterator);
                return true;
            case SceneData.SceneType.Dungeon:
                var rule = IndunRuleDataTable.instance.GetItemFromPool(target.SceneID);
                if (rule is null)
                {
                    Debug.LogError(string.Format(INDUN_RULE_MISSING_LOG, target.SceneID));
                    return false;
                }
                IndunManager.instance.LastEntryType = rule.Type == IndunRuleData.IndunType.Party ? IndunEntryType.Party : IndunEntryType.Single;
                loading?.ReserveJoinIndun(target.SceneID);
                var quests = QuestManager.instance;
                if (quests.IsAlive())
                    quests!.LastUserTargetQuestDungeonCheck = false;
                return true;
            case SceneData.SceneType.SpecialDungeon:
                var daily = args as JoinSceneDailyArgs;
                loading?.ReserveJoinDayOfWeek(target.SceneID, daily?.dayOfWeek ?? 0, (daily?.UseUserCash ?? 0) != 0);
                return true;
            case SceneData.SceneType.RvR:
                loading?.ReserveJoinRvR(target.SceneID);
                return true;
            default:
                return true;
        }
    }

    /// <summary>The developer's move: always leaves the host, then joins the scene as a plain field.</summary>
    public void GoToScene(int sceneID)
    {
        LeaveFieldThen(() =>
        {
            ClientLoading.instance?.ReserveJoinField(sceneID, false, 0, HostObjective.NOT_SPECIFIED, false);
            LoadScene(sceneID);
        });
    }

    /// <summary>Back to the last field visited.</summary>
    public void GoToPrevField()
    {
        if (CheckPlayerBattleMode())
            return;
        LeaveFieldThen(() =>
        {
            var last = Sequence.GetLastField();
            if (last is null)
                return;
            ClientLoading.instance?.ReserveJoinField(last.SceneID, false, 0, HostObjective.NOT_SPECIFIED, false);
            LoadScene(last.SceneID);
            OnSceneLoaded += GetDungeonUIOpeningAction();
        });
    }
}
