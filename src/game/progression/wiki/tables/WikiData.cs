using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One group of the collection book in "TBL_WIKI": its equipment sub type and up to six member items (0 = empty).</summary>
[Table("TBL_WIKI")]
public class WikiData
{
    [CSVFieldInfo("ref_item_wiki_group_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("sub_type")]
    public int SubType { get; set; }

    [CSVFieldInfo("item_index_1")]
    public int ItemIndex1 { get; set; }

    [CSVFieldInfo("item_index_2")]
    public int ItemIndex2 { get; set; }

    [CSVFieldInfo("item_index_3")]
    public int ItemIndex3 { get; set; }

    [CSVFieldInfo("item_index_4")]
    public int ItemIndex4 { get; set; }

    [CSVFieldInfo("item_index_5")]
    public int ItemIndex5 { get; set; }

    [CSVFieldInfo("item_index_6")]
    public int ItemIndex6 { get; set; }

    public E_ITEM_SUB_TYPE ItemSubType => (E_ITEM_SUB_TYPE)SubType;
}
