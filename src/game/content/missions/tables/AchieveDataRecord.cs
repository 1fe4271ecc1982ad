using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One achievement of "TBL_ACHIEVE": its turn, its place in a chain, its goal and its reward.</summary>
[Table(SystemDefine.TableFileNames.Achieve)]
public class AchieveDataRecord
{
    private string? m_TitleSaved;
    private string? m_DescriptionSaved;
    private RewardInformation? m_rewardInformation;

    [CSVFieldInfo("achieve_index")]
    public int Index { get; set; }

    [CSVFieldInfo("turn_type")]
    public AchieveTurnType TurnType { get; set; }

    /// <summary>The rotation set of daily or weekly rows the row belongs to.</summary>
    [CSVFieldInfo("turn_seq")]
    public int TurnSequence { get; set; }

    /// <summary>The next achievement of the chain; 0 for none.</summary>
    [CSVFieldInfo("next_achieve")]
    public int NextAchieve { get; set; }

    /// <summary>Higher values are listed first.</summary>
    [CSVFieldInfo("show_ui_order")]
    public int ShowUIOrder { get; set; }

    /// <summary>A field map here makes it a field achievement, listed on the quest board.</summary>
    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("realm")]
    public E_REALM Realm { get; set; }

    /// <summary>The lowest top level among the account's characters at which the row is listed.</summary>
    [CSVFieldInfo("limit_lv")]
    public int LimitLevel { get; set; }

    [CSVFieldInfo("goal_action")]
    public CONTENTS_ACTION GoalAction { get; set; }

    [CSVFieldInfo("goal_ref")]
    public string GoalRef { get; set; } = "";

    [CSVFieldInfo("ref_zone_index")]
    public string RefZoneIndex { get; set; } = "";

    [CSVFieldInfo("goal_count")]
    public int GoalCount { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    [CSVFieldInfo("title")]
    public string m_Title { get; set; } = "";

    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    [CSVFieldInfo("desc")]
    public string m_Description { get; set; } = "";

    /// <summary>The achievement whose next one this is; set when the chains are linked.</summary>
    public int PrevAchieve { get; set; }

    public int[] GoalRefList { get; private set; } = [];

    public int[] RefZoneIndexList { get; private set; } = [];

    public string Title => m_TitleSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Title);

    public string Description => m_DescriptionSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Description);

    public RewardInformation RewardInfo => m_rewardInformation ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);

    public void FillDerived()
    {
        GoalRefList = GoalReferences.Parse(GoalRef);
        RefZoneIndexList = GoalReferences.ParseZones(RefZoneIndex);
    }
}
