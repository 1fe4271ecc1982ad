using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One scheduled realm conflict: where it is fought, of which type, when it starts and what it pays.</summary>
[Table("TBL_FIELD_CONFLICT")]
public class ConflictData
{
    private RewardInformation? m_rewardInformationWin;
    private RewardInformation? m_rewardInformationDefeat;

    /// <summary>The conflict's id; notices and list entries name conflicts by it.</summary>
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>Scene id of the field the conflict is fought in.</summary>
    [CSVFieldInfo("map_index")]
    public int MapIndex { get; set; }

    /// <summary>The conflict area; modulo 10000 it is the area's id within the field.</summary>
    [CSVFieldInfo("area_index")]
    public int AreaIndex { get; set; }

    [CSVFieldInfo("conflict_type")]
    public E_FIELD_CONFLICT Type { get; set; }

    [CSVFieldInfo("conflict_title")]
    public string Title { get; set; } = "";

    /// <summary>'/'-separated parameters whose meaning the type's gauge panel defines.</summary>
    [CSVFieldInfo("rule_args")]
    public string Args { get; set; } = "";

    /// <summary>Minutes; the server's, not read here.</summary>
    [CSVFieldInfo("max_period")]
    public int MaxMinutes { get; set; }

    /// <summary>The point maximum the gauges draw the realms' points against.</summary>
    [CSVFieldInfo("clear_point")]
    public int MaxPoint { get; set; }

    [CSVFieldInfo("begin_hour")]
    public int BeginHour { get; set; }

    [CSVFieldInfo("begin_minute")]
    public int BeginMinute { get; set; }

    /// <summary>The server's, not read here.</summary>
    [CSVFieldInfo("win_buff")]
    public int WinBuff { get; set; }

    [CSVFieldInfo("reward_type_win")]
    public E_REWARD_TYPE RewardTypeWin { get; set; }

    [CSVFieldInfo("reward_ref_index_win")]
    public int RewardRefIndexWin { get; set; }

    [CSVFieldInfo("reward_amount_win")]
    public int RewardAmountWin { get; set; }

    [CSVFieldInfo("reward_type_defeat")]
    public E_REWARD_TYPE RewardTypeDefeat { get; set; }

    [CSVFieldInfo("reward_ref_index_defeat")]
    public int RewardRefIndexDefeat { get; set; }

    [CSVFieldInfo("reward_amount_defeat")]
    public int RewardAmountDefeat { get; set; }

    /// <summary>Main-quest indexes, '/'-separated, one per player realm in realm order.</summary>
    [CSVFieldInfo("reward_limit_quests")]
    public string RewardLimitQuestString { get; set; } = "";

    /// <summary>Filled by the table load from <see cref="RewardLimitQuestString"/>; a piece that is no number reads 0.</summary>
    public int[] RewardLimitQuests { get; set; } = [];

    public RewardInformation RewardInfoWin =>
        m_rewardInformationWin ??= new RewardInformation(RewardTypeWin, RewardRefIndexWin, RewardAmountWin);

    public RewardInformation RewardInfoDefeat =>
        m_rewardInformationDefeat ??= new RewardInformation(RewardTypeDefeat, RewardRefIndexDefeat, RewardAmountDefeat);

    /// <summary>The main quest whose completion ends the conflict's rewards for a player of <paramref name="realm"/>.</summary>
    public int GetLimitQuestIndex(E_REALM realm) => RewardLimitQuests[(int)realm - 1];

    public void ParseRewardLimitQuests() =>
        RewardLimitQuests = [.. RewardLimitQuestString.Split('/').Select(piece => int.TryParse(piece, out int quest) ? quest : 0)];
}
