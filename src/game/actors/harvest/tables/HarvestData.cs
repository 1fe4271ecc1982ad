using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One kind of harvest node of "TBL_HARVEST": its name, model, gathering skill and timing.</summary>
[Table("TBL_HARVEST")]
public class HarvestData
{
    /// <summary>The key of the table and the target index that harvest quests name.</summary>
    [CSVFieldInfo("harvest_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>Shown on the node's name tag and by the text tag for harvests.</summary>
    [CSVFieldInfo("harvest_name")]
    public string Name { get; set; } = "";

    /// <summary>The node's model template under "Harvest/Prefabs/"; also the key of its pool.</summary>
    [CSVFieldInfo("prefab")]
    public string PrefabFileName { get; set; } = "";

    /// <summary>The gathering skill; its level-1 row is the one played and reported.</summary>
    [CSVFieldInfo("ref_skill_index")]
    public int RefSkillIndex { get; set; }

    /// <summary>Seconds a gathering takes.</summary>
    [CSVFieldInfo("time")]
    public int GatherTime { get; set; }

    /// <summary>Seconds after a gathering's end before the next may start.</summary>
    [CSVFieldInfo("term")]
    public int TermTime { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";
}
