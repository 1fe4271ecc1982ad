using Hearth.Graph;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The active quests: at most two accepted groups, shown on the HUD, presented and played.</summary>
public partial class QuestManager
{
    [NotAuthored] public Dictionary<int, QuestGroup> m_activeQuestGroupDic = [];
    [NotAuthored] public Dictionary<int, QuestProcess> m_activeQuestProcessDic = [];

    public Dictionary<int, QuestGroup> ActiveQuestGroupDic => m_activeQuestGroupDic;

    public Dictionary<int, QuestProcess> ActiveQuestProcessDic => m_activeQuestProcessDic;

    /// <summary>The group beside the main quest that the player or the last acceptance chose.</summary>
    public QuestGroup? SelectedActiveQuestGroup { get; set; }

    /// <summary>The current groups that may stand beside the main quest, in the order a candidate is looked for.</summary>
    private IEnumerable<QuestGroup?> SideCandidates => [CurDailyQuest, CurEventQuest, CurSubQuest, CurSuppressQuest];

    public void UpdateActiveQuest()
    {
        ClearActiveQuestInfo();
        if (CurInfiltrationQuest is { } infiltration)
            AddActiveQuest(infiltration);
        else if (CurDungeonQuest is { } dungeon && IsExclusiveDungeonQuest(dungeon))
            AddActiveQuest(dungeon);
        else
            ChooseMainAndSideQuests();
        UpdateRecommendQuest();
        OnActiveQuestChanged();
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateDisplayQuest();
        if (UserTargetQuest is { } tracked && !IsActiveQuestGroup(tracked))
            ClearUserTargetQuest();
    }

    /// <summary>A dungeon group plays alone unless the dungeon's rule lets an accepted quest go on beside it.</summary>
    private bool IsExclusiveDungeonQuest(QuestGroup dungeon)
    {
        if (dungeon.QuestGroupData is not { } data || IndunRuleDataTable.instance.GetItemFromPool(data.RefMapIndex) is not { } rule)
            return false;
        var realm = (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);
        return !rule.GetQuestIndicesAllowance(realm).Any(m_acceptedQuestProcessDic.ContainsKey);
    }

    private void ChooseMainAndSideQuests()
    {
        if (CurMainQuest is { } main)
            AddActiveQuest(main);
        if (SelectedActiveQuestGroup is { } selected)
        {
            if (m_acceptedQuestGroupDic.ContainsKey(selected.QuestGroupIndex))
            {
                AddActiveQuest(selected);
                return;
            }
            SelectedActiveQuestGroup = null;
        }
        QuestGroup? candidate = null;
        foreach (QuestGroup? group in SideCandidates)
        {
            if (group is null)
                continue;
            candidate = group;
            if (group.QuestGroupData?.QuestType is QUEST_TYPE.DAILY or QUEST_TYPE.EVENT or QUEST_TYPE.SUB
                && group.GetCurQuestProcess()?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
                break;
        }
        if (candidate is null)
            return;
        SelectedActiveQuestGroup = candidate;
        AddActiveQuest(candidate);
    }

    public void AddActiveQuest(QuestGroup group)
    {
        m_activeQuestGroupDic[group.QuestGroupIndex] = group;
        if (group.GetCurQuestProcess() is { } step)
            m_activeQuestProcessDic[step.ProcessData.QuestIndex] = step;
    }

    public void ClearActiveQuestInfo()
    {
        m_activeQuestGroupDic.Clear();
        m_activeQuestProcessDic.Clear();
    }

    /// <summary>Only sub, suppression, event and daily groups can be chosen to stand beside the main quest.</summary>
    public bool SelectActiveQuest(QuestGroup group)
    {
        if (group.QuestGroupData?.QuestType is not (QUEST_TYPE.SUB or QUEST_TYPE.SUPPRESS or QUEST_TYPE.EVENT or QUEST_TYPE.DAILY))
            return false;
        SelectedActiveQuestGroup = group;
        return true;
    }

    public bool IsActiveQuestGroup(QuestGroup? group) =>
        group is not null && m_activeQuestGroupDic.TryGetValue(group.QuestGroupIndex, out QuestGroup? active) && ReferenceEquals(active, group);

    public QuestGroup? GetActiveQuestGroupByQuestProcessIndex(int questIndex) =>
        QuestDataTable.instance.Get(questIndex) is { } row ? m_activeQuestGroupDic.GetValueOrDefault(row.RefQuestGroupIndex) : null;

    public QuestGroup? GetActiveQuestGroupWithoutMainQuest() =>
        m_activeQuestGroupDic.Values.FirstOrDefault(group => group.QuestGroupData?.QuestType != QUEST_TYPE.MAIN);

    /// <summary>By quest type, ties in the order the groups were made active.</summary>
    public List<QuestGroup> GetActiveQuestGroupListSortByQuestType() =>
        [.. m_activeQuestGroupDic.Values.OrderBy(TypeOf)];

    public List<QuestGroup> GetActiveQuestGroupListByMapIndex(int mapIndex) =>
        [.. m_activeQuestGroupDic.Values.Where(group => group.QuestGroupData?.RefMapIndex == mapIndex).OrderBy(TypeOf)];

    /// <summary>The active steps played in the map: by their group's map, or by a further map of their own.</summary>
    public List<QuestProcess> GetActiveQuestProcessListByMapIndex(int mapIndex) =>
        [.. m_activeQuestProcessDic.Values
            .Where(step => step.ParentQuestGroup.QuestGroupData?.RefMapIndex == mapIndex
                || (step.ProcessData.RefMapIndex != 0 && step.ProcessData.RefMapIndex == mapIndex))
            .OrderBy(step => TypeOf(step.ParentQuestGroup))];

    private static QUEST_TYPE TypeOf(QuestGroup group) => group.QuestGroupData?.QuestType ?? QUEST_TYPE.NONE;

    private static int CurrentSceneId()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() ? scenes!.m_curSceneData?.SceneID ?? 0 : 0;
    }

    public bool CanProcessibleQuestInCurScene(QuestGroup? group) =>
        group?.QuestGroupData is { } data && data.RefMapIndex == CurrentSceneId();

    public bool CanProcessCurMainQuest() =>
        CurMainQuest is { } main && CanProcessibleQuestInCurScene(main) && main.GetCurQuestProcess() is { IsRejectQuest: false };
}
