using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The promotion and relegation bands of one league in a league group of "TBL_ARENA_SEASON_LEAGUE"; the bands are plain
/// percentages of the league's ranking.
/// </summary>
[Table("TBL_ARENA_SEASON_LEAGUE")]
public class ArenaSeasonLeagueData
{
    [CSVFieldInfo("league_group_id")]
    public int LeagueGroupID { get; set; }

    [CSVFieldInfo("league_type")]
    public ArenaLeagueType LeagueType { get; set; }

    [CSVFieldInfo("up_range_begin")]
    public float UpgradeRangeBegin { get; set; }

    [CSVFieldInfo("up_range_end")]
    public float UpgradeRangeEnd { get; set; }

    [CSVFieldInfo("down_range_begin")]
    public float DowngradeRangeBegin { get; set; }

    [CSVFieldInfo("down_range_end")]
    public float DowngradeRangeEnd { get; set; }
}
