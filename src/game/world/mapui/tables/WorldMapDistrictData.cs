using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One district of the world: a group of field maps with a risk level and the realm that may enter it.</summary>
[Table("TBL_DISTRICT_MAP")]
public class WorldMapDistrictData
{
    public enum RiskLevel
    {
        Normal = 1,
        Conflict = 2,
        War = 3,
    }

    [CSVFieldInfo("district_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Desc { get; set; } = "";

    /// <summary>Scene ids separated by commas and/or blanks.</summary>
    [CSVFieldInfo("map_list")]
    public string MapIndexListString { get; set; } = "";

    [CSVFieldInfo("map_type")]
    public RiskLevel LineLevelType { get; set; }

    /// <summary>The realm that may enter; 0 lets every realm in.</summary>
    [CSVFieldInfo("can_enter_realm")]
    public int CanEnterRealm { get; set; }

    /// <summary>Filled from <see cref="MapIndexListString"/> when the table is loaded into memory.</summary>
    public int[] MapIndexList { get; set; } = [];
}
