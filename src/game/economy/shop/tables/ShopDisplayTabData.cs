namespace Ostrel.DataTypes;

/// <summary>One tab of the shop.</summary>
[Table("TBL_SHOP_DISPLAY_TAB")]
public class ShopDisplayTabData
{
    /// <summary>The display type whose tabs show the rune shop; every other type shows a product list.</summary>
    public const int DISPLAY_TYPE_RUNE = 3;

    /// <summary>The key the display rows name their tab by.</summary>
    [CSVFieldInfo("ref_tab_index")]
    public int TabIndex { get; set; }

    [CSVFieldInfo("tab_order")]
    public int TabOrder { get; set; }

    [CSVFieldInfo("tab_tag")]
    public int Tag { get; set; }

    /// <summary>What the tab holds, 0 to 3.</summary>
    [CSVFieldInfo("display_type")]
    public int DisplayType { get; set; }

    [CSVFieldInfo("tab_name")]
    public string Name { get; set; } = "";
}
