using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The quest menu's badge: attention while only the main quest is accepted and a repeatable quest of this map or a
/// daily quest could be taken, new while a completed quest has opened a sub quest the player has not looked at.
/// </summary>
public class QuestIndicatorInformation : TicketIndicatorInformation
{
    public bool m_HasAcceptedQuestWithoutMainQuest;
    public List<int> m_NewAcceptableQuestGroupIndexList = [];
    public bool m_CanAcceptRepeatQuest;
    public bool m_CanAcceptDailyQuest;

    public event Action<bool>? OnNeedToCheckNewAcceptableQuest;
    public event Action<bool>? OnNeedToCheckCanAcceptRepeatQuest;
    public event Action<bool>? OnNeedToCheckCanAcceptDailyQuest;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Quest;

    public override ContentType? ContentLimitType => null;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.QUEST;

    public bool HasNewAcceptableSubQuest => m_NewAcceptableQuestGroupIndexList.Count > 0;

    public bool CanAcceptRepeatQuest => m_CanAcceptRepeatQuest;

    public bool CanAcceptDailyQuest => m_CanAcceptDailyQuest;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests!.OnEventQuestAccept += OnQuestAccepted;
            quests!.OnEventQuestComplete += OnQuestCompleted;
            quests!.OnAcceptableDailyQuestChanged += OnDailyOfferChanged;
        }
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.SubscribeSceneLoaded(OnSceneLoaded);
        CheckHasAcceptedQuestWithoutMainQuest();
        PrepareCanAcceptRepeatQuest();
        PrepareCanAcceptDailyQuest();
        ClearNewIndicator();
        CheckQuestIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests!.OnEventQuestAccept -= OnQuestAccepted;
            quests!.OnEventQuestComplete -= OnQuestCompleted;
            quests!.OnAcceptableDailyQuestChanged -= OnDailyOfferChanged;
        }
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.UnsubscribeSceneLoaded(OnSceneLoaded);
    }

    public override void OnTicketCountChanged()
    {
        PrepareCanAcceptRepeatQuest();
        CheckQuestIndicatorState(IndicatorState.Attention);
    }

    private void OnQuestAccepted(QuestProcess step)
    {
        CheckHasAcceptedQuestWithoutMainQuest();
        PrepareCanAcceptRepeatQuest();
        PrepareCanAcceptDailyQuest();
        CheckQuestIndicatorState(IndicatorState.Attention);
    }

    private void OnQuestCompleted(QuestProcess step)
    {
        CheckHasAcceptedQuestWithoutMainQuest();
        PrepareHasNewAcceptableSubQuest(step);
        PrepareCanAcceptRepeatQuest();
        PrepareCanAcceptDailyQuest();
        CheckQuestIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    private void OnDailyOfferChanged()
    {
        PrepareCanAcceptDailyQuest();
        CheckQuestIndicatorState(IndicatorState.Attention);
    }

    private void OnSceneLoaded(SceneData sceneData)
    {
        PrepareCanAcceptRepeatQuest();
        CheckQuestIndicatorState(IndicatorState.Attention);
    }

    /// <summary>Acknowledges the new sub quests; the quest page calls it when it closes and when a tab is chosen.</summary>
    public void ClearNewIndicator()
    {
        if (m_NewAcceptableQuestGroupIndexList.Count > 0)
        {
            m_NewAcceptableQuestGroupIndexList.Clear();
            OnNeedToCheckNewAcceptableQuest?.Invoke(false);
        }
        CheckQuestIndicatorState(IndicatorState.New);
    }

    /// <summary>Recomputes the bits of <paramref name="checkState"/> and keeps the others.</summary>
    public void CheckQuestIndicatorState(IndicatorState checkState)
    {
        IndicatorState state = IndicatorState & ~checkState;
        if (m_CanAcceptRepeatQuest || m_CanAcceptDailyQuest)
            state |= IndicatorState.Attention;
        if (HasNewAcceptableSubQuest)
            state |= IndicatorState.New;
        SetIndicatorState(state);
    }

    private void CheckHasAcceptedQuestWithoutMainQuest()
    {
        var quests = QuestManager.instance;
        m_HasAcceptedQuestWithoutMainQuest = quests.IsAlive()
            && quests!.AcceptedQuestGroupDic.Values.Any(group => group.QuestGroupData?.QuestType != QUEST_TYPE.MAIN);
    }

    private void PrepareCanAcceptRepeatQuest()
    {
        m_CanAcceptRepeatQuest = false;
        var quests = QuestManager.instance;
        if (!m_HasAcceptedQuestWithoutMainQuest && quests.IsAlive())
        {
            var scenes = SceneManager.instance;
            SceneData? scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
            m_CanAcceptRepeatQuest = QuestGroupDataTable.instance.SuppressQuestGroupList.Any(row =>
                (scene is null || row.RefMapIndex == scene.SceneID)
                && quests!.IsAcceptableQuestGroupData(row)
                && row.TicketCount <= TicketCount);
        }
        OnNeedToCheckCanAcceptRepeatQuest?.Invoke(m_CanAcceptRepeatQuest);
    }

    private void PrepareCanAcceptDailyQuest()
    {
        var quests = QuestManager.instance;
        m_CanAcceptDailyQuest = !m_HasAcceptedQuestWithoutMainQuest && quests.IsAlive()
            && quests!.AcceptableDailyQuestList.Any(quests.IsAcceptableQuestGroupData);
        OnNeedToCheckCanAcceptDailyQuest?.Invoke(m_CanAcceptDailyQuest);
    }

    private void PrepareHasNewAcceptableSubQuest(QuestProcess completeQuestProcess)
    {
        var quests = QuestManager.instance;
        int completed = completeQuestProcess.ParentQuestGroup.QuestGroupIndex;
        if (quests.IsAlive())
        {
            foreach (QuestGroupData row in QuestGroupDataTable.instance.SubQuestGroupList)
            {
                if (row.ConditionQuestGroup == completed && quests!.IsAcceptableQuestGroupData(row)
                    && !m_NewAcceptableQuestGroupIndexList.Contains(completed))
                    m_NewAcceptableQuestGroupIndexList.Add(completed);
            }
        }
        OnNeedToCheckNewAcceptableQuest?.Invoke(HasNewAcceptableSubQuest);
    }
}
