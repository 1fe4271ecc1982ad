using Ostrel.DataTypes;

namespace Ostrel.Platform;

/// <summary>A quest whose completion sends a funnel event, for each realm's quest line.</summary>
[Table("TBL_OFFERWALL_CUSTOMEVENT")]
public class OfferwallCustomEventData
{
    [CSVFieldInfo("funnelevent_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("funnelevent_name")]
    public string FunnelName { get; set; } = "";

    [CSVFieldInfo("e_quest_index")]
    public int EmpireQuestIndex { get; set; }

    [CSVFieldInfo("a_quest_index")]
    public int AllianceQuestIndex { get; set; }
}
