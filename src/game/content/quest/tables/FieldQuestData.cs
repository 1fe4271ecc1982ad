/*
 * Holds one field quest row, with scalar columns bound by attribute and id lists kept first as
 * text. The two list fields carry no column attribute: FieldQuestDataTable.GetAll fills them from
 * the matching strings, so they stay empty on a row built any other way.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A field quest of the separate field-quest list.</summary>
[Table(SystemDefine.FIELD_QUEST_TABLE_FILENAME)]
public class FieldQuestData
{
    public enum QuestUIType
    {
        Normal = 0,
        Elite = 1,
        NoReward = 2,
    }

    public enum QuestType
    {
        Main = 0,
        Repeat = 1,
    }

    [CSVFieldInfo("quest_index")]
    public int Index { get; set; }

    [CSVFieldInfo("quest_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("quest_desc")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("ref_area_index")]
    public int RefAreaIndex { get; set; }

    /// <summary>
    /// Ids separated by "/", parsed into m_refZoneIndexList during loading; changing this string
    /// later does not update the list.
    /// </summary>
    [CSVFieldInfo("ref_zone_index")]
    public string RefZoneIndexString { get; set; } = "";

    [CSVFieldInfo("target_type")]
    public QUEST_TARGET TargetType { get; set; }

    [CSVFieldInfo("target_ref_index")]
    public string RefTargetIndexString { get; set; } = "";

    [CSVFieldInfo("target_count")]
    public int TargetCount { get; set; }

    [CSVFieldInfo("accept_event_scene_index")]
    public int AcceptEventTalkIndex { get; set; }

    [CSVFieldInfo("complete_event_scene_index")]
    public int CompleteEventTalkIndex { get; set; }

    [CSVFieldInfo("show_ui_type")]
    public QuestUIType ShowUIType { get; set; }

    [CSVFieldInfo("quest_repeat_type")]
    public QuestType QuestRepeatType { get; set; }

    /// <summary>Full zone ids as written, zeros kept.</summary>
    public List<int> m_refZoneIndexList = [];

    /// <summary>
    /// Zeros are kept here, unlike in QuestData: "12/0/7" gives 12, 0 and 7.
    /// </summary>
    public List<int> m_refTargetIndexList = [];
}
