using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One face or hair choice of a class: the model part it loads and the icon of its slot.</summary>
[Table("TBL_CHARACTER_CUSTOMIZE")]
public class CustomizeData
{
    /// <summary>The class index.</summary>
    [CSVFieldInfo("character_index")]
    public int Index { get; set; }

    [CSVFieldInfo("part")]
    public E_CHARACTER_FORM PartType { get; set; }

    /// <summary>1-based position of the choice within its class and part; a form byte is this minus one.</summary>
    [CSVFieldInfo("select_index")]
    public int Order { get; set; }

    [CSVFieldInfo("prefab")]
    public string PrefabName { get; set; } = "";

    [CSVFieldInfo("icon")]
    public string IconName { get; set; } = "";
}
