using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One reputation level of "TBL_REPUTATION": the points it spans and its full bonuses.</summary>
[Table("TBL_REPUTATION")]
public class ReputationData
{
    [CSVFieldInfo("lv", IsPrimaryKey = true)]
    public uint Level { get; set; }

    /// <summary>Points from the start of this level to the next.</summary>
    [CSVFieldInfo("rpt_up")]
    public int XPToNextLevel { get; set; }

    /// <summary>The total at which the next level begins.</summary>
    [CSVFieldInfo("rpt_accum")]
    public int NextLevelTotalXP { get; set; }

    [CSVFieldInfo("status_attack_index")]
    public int StatusAttackIndex { get; set; }

    [CSVFieldInfo("status_attack")]
    public int StatusAttack { get; set; }

    [CSVFieldInfo("status_def_index")]
    public int StatusDefenceIndex { get; set; }

    [CSVFieldInfo("status_defence")]
    public int StatusDefence { get; set; }

    [CSVFieldInfo("status_hp_index")]
    public int StatusHPIndex { get; set; }

    [CSVFieldInfo("status_hp")]
    public int StatusHP { get; set; }

    [CSVFieldInfo("reputation_section")]
    public int Section { get; set; }

    /// <summary>Red, green, blue and an optional alpha, bytes separated by commas.</summary>
    [CSVFieldInfo("reputation_color")]
    public string ReputationColor { get; set; } = "";

    [CSVFieldInfo("reputation_icon")]
    public string IconName { get; set; } = "";

    public Color GetReputationColor() => ReputationColor.ToColor32();
}
