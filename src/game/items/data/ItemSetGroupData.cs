using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A class's group of four sets, one for each grade from 3 to 6.</summary>
[Table("TBL_ITEM_SET_GROUP")]
public class ItemSetGroupData
{
    [CSVFieldInfo("item_set_group_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("ref_character_index")]
    public int CharacterIndex { get; set; }

    /// <summary>The set of grade 3.</summary>
    [CSVFieldInfo("ref_item_set_index_1", FKPath = typeof(ItemSetData))]
    public int SetIndex01 { get; set; }

    /// <summary>The set of grade 4.</summary>
    [CSVFieldInfo("ref_item_set_index_2", FKPath = typeof(ItemSetData))]
    public int SetIndex02 { get; set; }

    /// <summary>The set of grade 5.</summary>
    [CSVFieldInfo("ref_item_set_index_3", FKPath = typeof(ItemSetData))]
    public int SetIndex03 { get; set; }

    /// <summary>The set of grade 6.</summary>
    [CSVFieldInfo("ref_item_set_index_4", FKPath = typeof(ItemSetData))]
    public int SetIndex04 { get; set; }
}
