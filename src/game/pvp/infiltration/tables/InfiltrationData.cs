using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One map of the other realm that a party may infiltrate: who may go, what it costs and what opens it.</summary>
[Table(InfiltrationDataTable.FILE_NAME)]
public class InfiltrationData
{
    /// <summary>The scene id of the target map.</summary>
    [CSVFieldInfo("infiltration_map_index")]
    public int RefMapIndex { get; set; }

    /// <summary>The target's name in the confirmation.</summary>
    [CSVFieldInfo("title")]
    public string Title { get; set; } = "";

    /// <summary>The realm allowed to infiltrate; none means every realm.</summary>
    [CSVFieldInfo("infiltrator_realm")]
    public E_REALM Realm { get; set; }

    /// <summary>Infiltration tickets one entry costs.</summary>
    [CSVFieldInfo("ticket_fee")]
    public int RequireTickets { get; set; }

    [CSVFieldInfo("empire_cond_quest_group")]
    public int EmpireRequireQuestGroupIndex { get; set; }

    [CSVFieldInfo("alliance_cond_quest_group")]
    public int AlianceRequireQuestGroupIndex { get; set; }

    /// <summary>The main quest group a character of that realm index must have completed: the alliance's for 2, the empire's otherwise.</summary>
    public int RequireQuestGroupIndex(int realmIndex) =>
        realmIndex == (int)E_REALM.ALLIANCE ? AlianceRequireQuestGroupIndex : EmpireRequireQuestGroupIndex;
}
