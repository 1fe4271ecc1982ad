/*
 * Holds one area record as plain values, each property tied by its CSVFieldInfo attribute to a
 * named column, with area_index as the primary key.
 */
namespace Ostrel;

/// <summary>An area of a map in the server's terms; the client neither reads nor writes it.</summary>
public class ServerAreaData
{
    [CSVFieldInfo("area_index", IsPrimaryKey = true)]
    public int AreaIndex { get; set; }

    [CSVFieldInfo("is_active")]
    public int IsActive { get; set; }

    [CSVFieldInfo("map_index")]
    public int MapIndex { get; set; }

    [CSVFieldInfo("type")]
    public int Type { get; set; }

    [CSVFieldInfo("realm")]
    public int Realm { get; set; }

    [CSVFieldInfo("state")]
    public int State { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    [CSVFieldInfo("area_name")]
    public string AreaName { get; set; } = "";

    /// <summary>
    /// The attribute carries the column name, which ends in index where the property ends in ID, so
    /// renaming the property leaves the column name alone.
    /// </summary>
    [CSVFieldInfo("main_quest_index")]
    public int MainQuestID { get; set; }

    [CSVFieldInfo("repeat_quest_index")]
    public int RepeatQuestID { get; set; }

    [CSVFieldInfo("ref_startpos_index")]
    public int StartPositionID { get; set; }
}
