/*
 * Picks one quest group to suggest to the player and keeps it in m_recommendQuestGroupData.
 * UpdateRecommendQuest checks whether a suggestion is allowed, lets FindRecommendQuest search, and
 * calls OnRecommendQuestChanged when the stored group changes. The search goes type by type,
 * beginning with what the main quest asks for, and ranks the groups the player may take by how
 * close they are to the player's attack and defence. Those two totals are remembered, so
 * OnPlayerStatusChanged can ignore status changes that leave them as they were.
 */
using Hearth.Graph;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The group recommended to the player when nothing but the main quest is active.</summary>
public partial class QuestManager
{
    /// <summary>The types a recommendation is looked for in, in order.</summary>
    public static readonly QUEST_TYPE[] TypePriorityArray = [QUEST_TYPE.SUB, QUEST_TYPE.EVENT, QUEST_TYPE.DAILY, QUEST_TYPE.SUPPRESS];

    [NotAuthored] public QuestGroupData? m_recommendQuestGroupData;
    /// <summary>
    /// Attack total used by the latest search, kept with the defence total below for comparison on
    /// the next status change.
    /// </summary>
    [NotAuthored] public int m_totalAttackForRecommend;
    [NotAuthored] public int m_totalDefenceForRecommend;

    public QuestGroupData? RecommendQuest => m_recommendQuestGroupData;

    public void UpdateRecommendQuest()
    {
        // A single active group of another type than MAIN is enough to withdraw the suggestion.
        if (!MayRecommend() || m_activeQuestGroupDic.Values.Any(group => TypeOf(group) != QUEST_TYPE.MAIN))
        {
            ClearRecommendQuest();
            return;
        }
        QuestGroupData? found = FindRecommendQuest();
        if (found is null)
        {
            ClearRecommendQuest();
            return;
        }
        // The same row again raises no change. The final pick can be random, so a call under
        // unchanged conditions may still replace the suggestion.
        if (ReferenceEquals(found, m_recommendQuestGroupData))
            return;
        m_recommendQuestGroupData = found;
        OnRecommendQuestChanged();
    }

    /// <summary>A player of the daily-quest level, in a field, with recommendations on and nothing repeating.</summary>
    private bool MayRecommend()
    {
        if (!CharacterManager.Player.IsAlive() || CharacterManager.GetSelectedCharacterObjectData() is not { } data)
            return false;
        var scenes = SceneManager.instance;
        return data.Level >= DailyQuestStartLevel
            && Configuration.UseRecommendQuest
            && scenes.IsAlive() && scenes!.IsFieldTypeScene()
            && AutoRepeatQuestGroupIndex == 0;
    }

    /// <summary>
    /// Reports a change only if there was something to clear, so repeated calls are silent.
    /// </summary>
    public void ClearRecommendQuest()
    {
        if (m_recommendQuestGroupData is null)
            return;
        m_recommendQuestGroupData = null;
        OnRecommendQuestChanged();
    }

    public QuestGroupData? FindRecommendQuest()
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } data)
            return null;
        m_totalAttackForRecommend = data.TotalAttack;
        m_totalDefenceForRecommend = data.TotalDefence;
        int attack = m_totalAttackForRecommend;
        int defence = m_totalDefenceForRecommend;
        QuestData? mainStep = CurMainQuest?.GetCurQuestProcess()?.ProcessData;
        // Becomes 0 when there is no main step or its target list is empty. Its meaning depends on
        // the target type: a group index for CLEAR_QUESTGROUP, a quest type for
        // CLEAR_QUESTGROUPTYPE.
        int firstTarget = mainStep?.m_refTargetIndexList.FirstOrDefault() ?? 0;
        if (mainStep?.TargetType == QUEST_TARGET.CLEAR_QUESTGROUP)
        {
            // The main quest names one exact group, so no other is offered in its place: if the
            // player cannot take it, the result is null.
            QuestGroupData? only = QuestGroupDataTable.instance.Get(firstTarget);
            return only is not null && CanReceiveRecommendQuest(only, attack, defence) ? only : null;
        }
        // The type wanted by the main step goes first and the rest follow in priority order
        // without repeats. If it wants DAILY, the order is DAILY, SUB, EVENT, SUPPRESS.
        var types = new List<QUEST_TYPE>();
        if (mainStep?.TargetType == QUEST_TARGET.CLEAR_QUESTGROUPTYPE)
            types.Add((QUEST_TYPE)firstTarget);
        foreach (QUEST_TYPE type in TypePriorityArray)
        {
            if (!types.Contains(type))
                types.Add(type);
        }
        foreach (QUEST_TYPE type in types)
        {
            if (FindRecommendQuestByType(type, attack, defence) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// One of the receivable groups of the type nearest to the player's totals, preferring those of the current map.
    /// </summary>
    public QuestGroupData? FindRecommendQuestByType(QUEST_TYPE questType, int attackPoint, int defencePoint)
    {
        // A type not named here gives no candidates, so the caller moves on to its next type.
        IEnumerable<QuestGroupData> candidates = questType switch
        {
            QUEST_TYPE.SUB => QuestGroupDataTable.instance.SubQuestGroupList,
            QUEST_TYPE.SUPPRESS => QuestGroupDataTable.instance.SuppressQuestGroupList,
            QUEST_TYPE.DAILY => m_acceptableDailyQuestList,
            _ => [],
        };
        // The distance is the sum of both differences, taken as long so that large values do not
        // overflow. For attack 100 and defence 50, a row with maxima 120 and 60 scores 20 + 10 =
        // 30 and ranks before one with 100 and 90, which scores 40. Equal scores keep the order of
        // the source list.
        var pool = candidates
            .Where(row => CanReceiveRecommendQuest(row, attackPoint, defencePoint))
            .OrderBy(row => Math.Abs((long)row.RequiredPowerMax - attackPoint) + Math.Abs((long)row.RequiredDefenceMax - defencePoint))
            .Take(RECOMMEND_RANDOM_POOL_COUNT)
            .ToList();
        if (pool.Count == 0)
            return null;
        int scene = CurrentSceneId();
        // The map preference applies after the cut to the nearest rows, so a group on this map
        // that did not make the pool is not considered.
        var here = pool.Where(row => row.RefMapIndex == scene).ToList();
        if (here.Count > 0)
            pool = here;
        return pool.Count == 1 ? pool[0] : pool[Hearth.Random.Range(0, pool.Count)];
    }

    /// <summary>
    /// The minimums are inclusive and must both be met. The maximums do not exclude a group; they
    /// serve only for ranking.
    /// </summary>
    public bool CanReceiveRecommendQuest(QuestGroupData? questGroupData, int attackPoint, int defencePoint) =>
        questGroupData is not null
        && IsAcceptableQuestGroupData(questGroupData)
        && OwnQuestTicketCount >= questGroupData.TicketCount
        && attackPoint >= questGroupData.RequiredPowerMin
        && defencePoint >= questGroupData.RequiredDefenceMin;

    /// <summary>Not accepted, not completed, and its condition group (if any) completed.</summary>
    public bool IsAcceptableQuestGroupData(QuestGroupData questGroupData)
    {
        if (m_acceptedQuestGroupDic.ContainsKey(questGroupData.QuestGroupIndex) || IsCompletedQuestGroup(questGroupData.QuestGroupIndex))
            return false;
        return questGroupData.ConditionQuestGroup == 0 || IsCompletedQuestGroup(questGroupData.ConditionQuestGroup);
    }

    /// <summary>
    /// The HUD is refreshed even if the suggestion stayed the same, since the option itself has
    /// changed.
    /// </summary>
    private void OnUseRecommendQuestChanged()
    {
        UpdateRecommendQuest();
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateDisplayQuest();
    }

    /// <summary>Only a change of total attack or defence can change the recommendation.</summary>
    private void OnPlayerStatusChanged()
    {
        if (!m_uiPlayQuestSystem.IsAlive() || CharacterManager.GetSelectedCharacterObjectData() is not { } data)
            return;
        // The remembered totals are written by FindRecommendQuest. While suggestions are not
        // allowed no search runs, so a difference remains and later status changes pass this check
        // again.
        if (data.TotalAttack == m_totalAttackForRecommend && data.TotalDefence == m_totalDefenceForRecommend)
            return;
        UpdateRecommendQuest();
        m_uiPlayQuestSystem!.UpdateDisplayQuest();
    }
}
