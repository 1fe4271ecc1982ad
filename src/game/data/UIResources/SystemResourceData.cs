using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A named system resource and the template file that makes it.</summary>
[Table("TBL_SYSTEM_RESOURCE")]
public class SystemResourceData
{
    [CSVFieldInfo("ID")]
    public int ID { get; set; }

    [CSVFieldInfo("Name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("PrefabFile")]
    public string PrefabFile { get; set; } = "";

    [CSVFieldInfo("NameText")]
    public string NameText { get; set; } = "";
}
