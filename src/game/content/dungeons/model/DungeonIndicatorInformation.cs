/*
 * Holds the badge's state for the logged-in character and ties it to the events that can change
 * it. Login subscribes to level, quest and dungeon-entry changes and takes a first reading; level,
 * quest and ticket changes then go through Recheck, while entry changes recompute the reward
 * flags. Screens can query the results per difficulty, or with -1 for all, and listen to the three
 * events. Logout removes the same subscriptions.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The normal dungeons' badge: attention while a dungeon is enterable with the tickets at hand or a star reward is
/// claimable, new for the dungeons that opened while this character is logged in, until the list screen clears them.
/// </summary>
public partial class DungeonIndicatorInformation : TicketIndicatorInformation
{
    private bool m_IsFirstCheck;
    /// <summary>
    /// Rows open at the previous check; a row missing here but open now counts as newly opened.
    /// </summary>
    private readonly List<IndunRuleData> m_OpenedDungeonList = [];
    private readonly List<IndunRuleData> m_TempDungeonList = [];
    /// <summary>
    /// Map indices by difficulty. A cleared difficulty keeps its key with an empty list, so readers
    /// test the list's count.
    /// </summary>
    private readonly Dictionary<int, List<int>> m_NewDungeonIndicesPerDifficulty = [];
    private readonly List<int> m_CanEnterDungeonDifficulty = [];
    private bool m_HasReward;
    private readonly Dictionary<int, bool> m_HasRewardPerDifficulty = [];
    /// <summary>
    /// Kept from login so that logout unsubscribes from the same instance.
    /// </summary>
    private QuestManager? m_questManager;

    /// <summary>
    /// The empty handler lets the event be raised without a null check.
    /// </summary>
    public event Action OnNeedToCheckNewDungeon = static () => { };

    public event Action OnNeedToCheckCanEnterDungeonDifficulty = static () => { };

    public event Action OnNeedToCheckHasRewardDifficulty = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Dungeon;

    public override ContentType? ContentLimitType => ContentType.Dungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.DUNGEON;

    /// <summary>
    /// Chooses the rule rows to check and, through StarType, the star counters: Party reads the
    /// ELITE stars, anything else the NORMAL ones.
    /// </summary>
    public virtual IndunRuleData.IndunType IndunType => IndunRuleData.IndunType.Single;

    private E_DUNGEON_TYPE StarType => IndunType == IndunRuleData.IndunType.Party ? E_DUNGEON_TYPE.ELITE : E_DUNGEON_TYPE.NORMAL;

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        characterObjectData.LevelChanged.AddListenerDelegate(OnLevelChanged, false, ParameterType.None);
        m_questManager = QuestManager.instance;
        if (m_questManager.IsAlive())
            m_questManager!.OnEventQuestComplete += OnQuestComplete;
        UserDataStorage.IndunInfo.AddListenerDelegate(OnUpdateAccrueReward, false, ParameterType.None);
        // Must be set before the check below, which then takes the open dungeons as its baseline
        // and marks none as new.
        m_IsFirstCheck = true;
        m_OpenedDungeonList.Clear();
        m_NewDungeonIndicesPerDifficulty.Clear();
        PrepareCanEnterDungeon();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        characterObjectData.LevelChanged.RemoveListenerDelegate(OnLevelChanged);
        if (m_questManager.IsAlive())
            m_questManager!.OnEventQuestComplete -= OnQuestComplete;
        m_questManager = null;
        UserDataStorage.IndunInfo.RemoveListenerDelegate(OnUpdateAccrueReward);
        // Drops the reward flags so that they don't carry over to the next character; the new
        // marks are emptied at the next login.
        m_HasReward = false;
        m_HasRewardPerDifficulty.Clear();
    }

    public override void OnTicketCountChanged() => Recheck();

    private void OnLevelChanged(int level, ParameterType param) => Recheck();

    private void OnQuestComplete(QuestProcess quest) => Recheck();

    private void Recheck()
    {
        // Rebuilds the lists first, since the state is derived from them.
        PrepareCanEnterDungeon();
        CheckIndicatorState();
    }

    /// <summary>The server's claimable-reward flag, kept until the entry model next reports.</summary>
    public void SetHasReward(bool hasReward)
    {
        m_HasReward = hasReward;
        CheckIndicatorState();
    }

    public bool CanEnterDungeon(int difficulty) =>
        difficulty == -1 ? m_CanEnterDungeonDifficulty.Count > 0 : m_CanEnterDungeonDifficulty.Contains(difficulty);

    public bool HasNewDungeon(int difficulty)
    {
        if (difficulty != -1)
            return m_NewDungeonIndicesPerDifficulty.TryGetValue(difficulty, out var list) && list.Count > 0;
        foreach (var list in m_NewDungeonIndicesPerDifficulty.Values)
        {
            if (list.Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A difficulty without a stored flag reads as false.
    /// </summary>
    public bool HasReward(int difficulty) =>
        difficulty == -1 ? m_HasRewardPerDifficulty.ContainsValue(true) : m_HasRewardPerDifficulty.GetValueOrDefault(difficulty);

    public bool IsNewDungeon(int index)
    {
        foreach (var list in m_NewDungeonIndicesPerDifficulty.Values)
        {
            if (list.Contains(index))
                return true;
        }
        return false;
    }

    /// <summary>Empties the new marks of a difficulty (-1: all).</summary>
    public void ClearNewIndicator(int difficulty)
    {
        bool cleared = false;
        foreach (var (key, list) in m_NewDungeonIndicesPerDifficulty)
        {
            if ((difficulty == -1 || key == difficulty) && list.Count > 0)
            {
                // The opened list stays as it is, so a dungeon cleared here is not marked again
                // while it remains open.
                list.Clear();
                cleared = true;
            }
        }
        // With nothing cleared the state can't have changed, so listeners are not called.
        if (!cleared)
            return;
        OnNeedToCheckNewDungeon();
        CheckIndicatorState();
    }
}
