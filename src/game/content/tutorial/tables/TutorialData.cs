using Share;

namespace Ostrel.DataTypes;

/// <summary>One tutorial: the game event that can start it, the player's state it needs, its first step and its reward.</summary>
[Table("TBL_TUTORIAL")]
public class TutorialData
{
    public enum TriggerTypes
    {
        None = 0,
        OpenUi = 1,
        EnterMap = 2,
        CompleteQuest = 3,
        ChainTutorial = 4,
        Levelup = 5,
        CloseUi = 6,
        NewItemSetEffect = 7,
    }

    public enum FilterTypes
    {
        None = 0,
        Status = 1,
        CompleteQuestGroup = 2,
        [Obsolete("컨텐츠 삭제에 따른 사용하지 않는 타입(enum 값이 밀리기 때문에 남겨둠)")]
        BossWeak = 3,
        UIEnterMapOpen = 4,
        MapAllQuestClear = 5,
        HasSetItem = 6,
        CompleteQuestGroupWithStatus = 7,
        HasNoMaxLevelWeapon = 8,
        CompleteTutorial = 9,
        CompleteQuest = 10,
        FullInventory = 11,
    }

    /// <summary>The tutorials with fixed roles in the intro fight.</summary>
    public static class SpecialTutorialIndex
    {
        public const int IntroTutorial = 100;
        public const int IntroTutorial_EnemyHPDown = 135;
        public const int IntroTutorial_EnemyAllDie = 136;
    }

    private RewardInformation? m_RewardInfo;

    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("trigger_type")]
    public TriggerTypes TriggerType { get; set; }

    [CSVFieldInfo("trigger_value1")]
    public string TriggerValue1 { get; set; } = "";

    [CSVFieldInfo("trigger_value2")]
    public string TriggerValue2 { get; set; } = "";

    [CSVFieldInfo("filter_type")]
    public FilterTypes FilterType { get; set; }

    [CSVFieldInfo("filter_value1")]
    public int FilterValue1 { get; set; }

    [CSVFieldInfo("filter_value2")]
    public int FilterValue2 { get; set; }

    [CSVFieldInfo("filter_value3")]
    public int FilterValue3 { get; set; }

    [CSVFieldInfo("filter_value4")]
    public int FilterValue4 { get; set; }

    /// <summary>Lowest player level; 0 sets no lower bound.</summary>
    [CSVFieldInfo("limit_level_lbound")]
    public int FilterLevelLBound { get; set; }

    /// <summary>Highest player level; 0 sets no upper bound.</summary>
    [CSVFieldInfo("limit_level_ubound")]
    public int FilterLevelUBound { get; set; }

    /// <summary>The first step of the tutorial's chain.</summary>
    [CSVFieldInfo("event_index", FKPath = typeof(TutorialEventData))]
    public int EventIndex { get; set; }

    [CSVFieldInfo("show_reward")]
    public bool ShowReward { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The non-empty trigger values; an empty list matches every value of the trigger.</summary>
    public List<string> TriggerValues { get; } = [];

    /// <summary>The four filter values in column order, zeros included.</summary>
    public List<int> FilterValues { get; } = [];

    public RewardInformation RewardInfo => m_RewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);

    public void Init()
    {
        TriggerValues.Clear();
        if (!string.IsNullOrEmpty(TriggerValue1))
            TriggerValues.Add(TriggerValue1);
        if (!string.IsNullOrEmpty(TriggerValue2))
            TriggerValues.Add(TriggerValue2);
        FilterValues.Clear();
        FilterValues.AddRange([FilterValue1, FilterValue2, FilterValue3, FilterValue4]);
    }
}
