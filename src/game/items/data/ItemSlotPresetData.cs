using Ostrel.UI;

namespace Ostrel.DataTypes;

/// <summary>Which slot layout an item slot of one size loads in one kind of list.</summary>
[Table("TBL_ITEMSLOT_PRESET")]
public class ItemSlotPresetData
{
    [CSVFieldInfo("view_type")]
    public ITEMSLOT_VIEW_TYPE ViewType { get; set; }

    [CSVFieldInfo("holder_type")]
    public ITEMSLOT_HOLDER_TYPE HolderType { get; set; }

    /// <summary>The slot's layout name.</summary>
    [CSVFieldInfo("perfab")]
    public string Prefab { get; set; } = "";
}
