/*
 * Maps one row of TBL_ITEM_SET to an object by column name. The row lists neither its items nor
 * its grade: ItemSetDataTable gathers the items by set index and works out the grade from the
 * set's column in its group.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>An item set: its texts, icon and the three bonus stats that collecting more of its items grants.</summary>
[Table("TBL_ITEM_SET")]
public class ItemSetData
{
    [CSVFieldInfo("item_set_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string ItemSetName { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string ItemSetDescription { get; set; } = "";

    /// <summary>
    /// Stats and values pair up by number: StatusValue02 is the amount for StatusIndex02.
    /// </summary>
    [CSVFieldInfo("ref_status_index_1", FKPath = typeof(StatusData))]
    public int StatusIndex01 { get; set; }

    [CSVFieldInfo("ref_status_index_2", FKPath = typeof(StatusData))]
    public int StatusIndex02 { get; set; }

    [CSVFieldInfo("ref_status_index_3", FKPath = typeof(StatusData))]
    public int StatusIndex03 { get; set; }

    [CSVFieldInfo("status_value_1")]
    public int StatusValue01 { get; set; }

    [CSVFieldInfo("status_value_2")]
    public int StatusValue02 { get; set; }

    [CSVFieldInfo("status_value_3")]
    public int StatusValue03 { get; set; }

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";
}
