/*
 * Works out which dungeon rows are open and affordable, which of them opened since the last check,
 * and what the badge shows for it. PrepareCanEnterDungeon rebuilds the lists and hands newly
 * opened rows to MarkNewlyOpened. CheckIndicatorState only reads those stored results and the
 * reward flags, so it has to run after them.
 */
using Share;

namespace Ostrel;

public partial class DungeonIndicatorInformation
{
    /// <summary>The rows open now by level and quest group; the quest allowance list plays no part here.</summary>
    private void PrepareCanEnterDungeon()
    {
        m_TempDungeonList.Clear();
        m_CanEnterDungeonDifficulty.Clear();
        if (UserDataStorage.AccountInfo.Value?.SelectedRealm is not null)
        {
            E_REALM realm = IndunPlayer.Realm;
            int level = CharacterObjectData?.Level ?? IndunPlayer.Level;
            int completed = IndunPlayer.CompletedMainQuestGroup;
            foreach (var (_, row) in IndunRuleDataTable.instance)
            {
                if (row.Type != IndunType || !row.IsAvailableOnLevel(level) || !row.IsAvailableOnQuestGroups(realm, completed))
                    continue;
                if (!m_TempDungeonList.Contains(row))
                    m_TempDungeonList.Add(row);
                // With 2 tickets a row costing 3 is left out; with 0 tickets even a row costing
                // nothing is.
                if (TicketCount != 0 && TicketCount >= row.TicketCountPerEnter && !m_CanEnterDungeonDifficulty.Contains(row.Difficulty))
                    m_CanEnterDungeonDifficulty.Add(row.Difficulty);
            }
            OnNeedToCheckCanEnterDungeonDifficulty();
        }
        // The first check after login only records what is open; comparing then would mark every
        // open dungeon as new.
        if (!m_IsFirstCheck)
            MarkNewlyOpened();
        m_OpenedDungeonList.Clear();
        m_OpenedDungeonList.AddRange(m_TempDungeonList);
        m_IsFirstCheck = false;
    }

    private void MarkNewlyOpened()
    {
        bool added = false;
        foreach (var row in m_TempDungeonList)
        {
            if (m_OpenedDungeonList.Contains(row))
                continue;
            if (!m_NewDungeonIndicesPerDifficulty.TryGetValue(row.Difficulty, out var list))
                m_NewDungeonIndicesPerDifficulty[row.Difficulty] = list = [];
            // Rows that share a map index within a difficulty give one mark.
            if (list.Contains(row.RefMapIndex))
                continue;
            list.Add(row.RefMapIndex);
            added = true;
        }
        if (added)
            OnNeedToCheckNewDungeon();
    }

    private void CheckIndicatorState()
    {
        IndicatorState state = HasNewDungeon(-1) ? IndicatorState.New : IndicatorState.No;
        // Both states can show together: a newly opened dungeon that is also affordable gives New
        // and Attention.
        if (m_HasReward || CanEnterDungeon(-1) || HasReward(-1))
            state |= IndicatorState.Attention;
        SetIndicatorState(state);
    }

    /// <summary>The computed per-difficulty flags replace the server's flag.</summary>
    private void OnUpdateAccrueReward(IndunInformation indunInformation, ParameterType param)
    {
        m_HasRewardPerDifficulty.Clear();
        foreach (var (difficulty, _) in indunInformation)
        {
            if (m_HasRewardPerDifficulty.ContainsKey(difficulty))
                continue;
            int accrued = indunInformation.GetAccrueStar(StarType, difficulty);
            int rewarded = indunInformation.GetReceivedStar(StarType, difficulty);
            // With 12 stars accrued and a next reward at 10 the flag is true; without a next
            // reward no entry is stored, which HasReward reads as false.
            if (IndunAccrueRewardDataTable.instance.GetNext((int)StarType, difficulty, rewarded) is { } next)
                m_HasRewardPerDifficulty[difficulty] = accrued >= next.StarCount;
        }
        m_HasReward = false;
        OnNeedToCheckHasRewardDifficulty();
        CheckIndicatorState();
    }
}
