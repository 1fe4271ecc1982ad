using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One wave goal of a difficulty: the power that reaches it, the power it recommends and what it is worth.</summary>
[Table("TBL_WEEKDAY_DUNGEON_WAVE")]
public class WeekDayDungeonWaveData
{
    [CSVFieldInfo("difficulty")]
    public int Difficulty { get; set; }

    [CSVFieldInfo("wave_index")]
    public int WaveIndex { get; set; }

    [CSVFieldInfo("power_min")]
    public int PowerMin { get; set; }

    [CSVFieldInfo("power_max")]
    public int PowerMax { get; set; }

    [CSVFieldInfo("def_min")]
    public int DefMin { get; set; }

    [CSVFieldInfo("def_max")]
    public int DefMax { get; set; }

    /// <summary>Count of the dungeon's reward item the goal is worth.</summary>
    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }
}
