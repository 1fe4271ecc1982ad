/*
 * Holds one season's row as read from the table, with its three buffs stored as separate columns.
 * ArenaSeasonDataTable calls FillBattleSkills on each row it loads before it publishes the rows,
 * which gathers those columns into three parallel lists. Code that changes a buff column
 * afterwards must call it again, since the lists hold copies.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One arena season of "TBL_ARENA_SEASON": its dates, match length, the three battle buffs on offer and its groups.</summary>
[Table("TBL_ARENA_SEASON")]
public class ArenaSeasonData
{
    [CSVFieldInfo("season_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("begin_time")]
    public DateTime BeginTime { get; set; }

    [CSVFieldInfo("end_time")]
    public DateTime EndTime { get; set; }

    /// <summary>
    /// Key into ArenaSeasonLeagueDataTable, which holds the promotion and relegation bands of each
    /// league in the group.
    /// </summary>
    [CSVFieldInfo("league_group_id")]
    public int LeagueGroupID { get; set; }

    /// <summary>
    /// Key into ArenaSeasonRewardDataTable, whose lines are grouped by the same number.
    /// </summary>
    [CSVFieldInfo("reward_group_id")]
    public int RewardGroupID { get; set; }

    /// <summary>Length of one match in seconds.</summary>
    [CSVFieldInfo("play_time")]
    public int PlayTime { get; set; }

    [CSVFieldInfo("battle1_skill_index")]
    public int Battle1SkillIndex { get; set; }

    [CSVFieldInfo("battle1_skill_price_type")]
    public E_PRICE_TYPE Battle1SkillPriceType { get; set; }

    [CSVFieldInfo("battle1_skill_price")]
    public int Battle1SkillPrice { get; set; }

    [CSVFieldInfo("battle2_skill_index")]
    public int Battle2SkillIndex { get; set; }

    [CSVFieldInfo("battle2_skill_price_type")]
    public E_PRICE_TYPE Battle2SkillPriceType { get; set; }

    [CSVFieldInfo("battle2_skill_price")]
    public int Battle2SkillPrice { get; set; }

    [CSVFieldInfo("battle3_skill_index")]
    public int Battle3SkillIndex { get; set; }

    [CSVFieldInfo("battle3_skill_price_type")]
    public E_PRICE_TYPE Battle3SkillPriceType { get; set; }

    [CSVFieldInfo("battle3_skill_price")]
    public int Battle3SkillPrice { get; set; }

    /// <summary>The three buffs in order, filled when the table loads; screens index the three lists together.</summary>
    public List<int> BattleSkillIndices { get; } = [];

    public List<E_PRICE_TYPE> BattleSkillPriceTypes { get; } = [];

    public List<int> BattleSkillPrices { get; } = [];

    public void FillBattleSkills()
    {
        // Emptied first so that a second call leaves three entries, not six.
        BattleSkillIndices.Clear();
        BattleSkillPriceTypes.Clear();
        BattleSkillPrices.Clear();
        // The three calls keep the same order, so one position describes one buff: position 1
        // gives Battle2SkillIndex, Battle2SkillPriceType and Battle2SkillPrice.
        BattleSkillIndices.AddRange([Battle1SkillIndex, Battle2SkillIndex, Battle3SkillIndex]);
        BattleSkillPriceTypes.AddRange([Battle1SkillPriceType, Battle2SkillPriceType, Battle3SkillPriceType]);
        BattleSkillPrices.AddRange([Battle1SkillPrice, Battle2SkillPrice, Battle3SkillPrice]);
    }
}
