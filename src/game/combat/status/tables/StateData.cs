using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One of the server's states: its icon, text, effects and what it does, as a work type with "/"-separated values.</summary>
[Table("TBL_STATE")]
public class StateData
{
    [CSVFieldInfo("state_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("icon")]
    public string IconName { get; set; } = "";

    [CSVFieldInfo("desc")]
    public string Desc { get; set; } = "";

    /// <summary>Effect expression played once at the start; −1 for none.</summary>
    [CSVFieldInfo("start_effect_1")]
    public int StartEffectIndex1 { get; set; } = -1;

    [CSVFieldInfo("start_effect_2")]
    public int StartEffectIndex2 { get; set; } = -1;

    /// <summary>Effect expression kept while the state lasts; −1 for none.</summary>
    [CSVFieldInfo("hold_effect")]
    public int HoldEffectIndex { get; set; } = -1;

    [CSVFieldInfo("buff_type")]
    public E_STATE_BUFF_TYPE BuffType { get; set; }

    [CSVFieldInfo("work_category")]
    public int WorkCategory { get; set; }

    /// <summary>Matched against the link categories of the player's specialisation skills.</summary>
    [CSVFieldInfo("work_class")]
    public int WorkClass { get; set; }

    [CSVFieldInfo("work_type")]
    public E_STATE_WORK WorkType { get; set; }

    [CSVFieldInfo("work_value")]
    public string WorkValue { get; set; } = "";

    /// <summary>Kept, not read by the client.</summary>
    [CSVFieldInfo("active_target_type")]
    public E_TARGETOR ActiveTargetType { get; set; }

    /// <summary>Kept, not read by the client.</summary>
    [CSVFieldInfo("active_state_index")]
    public int ActiveStateIndex { get; set; }

    /// <summary>A new array of the work values on every read.</summary>
    public string[] WorkValues => WorkValue.Split('/');
}
