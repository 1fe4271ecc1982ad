using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One step of a quest group: its objective, targets, count, talks and up to three scripted step events. The quest
/// index is the group index times 100 plus the step number.
/// </summary>
[Table(SystemDefine.QUEST_PROCESS_TABLE_FILENAME)]
public class QuestData
{
    [CSVFieldInfo("quest_index")]
    public int QuestIndex { get; set; }

    [CSVFieldInfo("quest_group_index")]
    public int RefQuestGroupIndex { get; set; }

    /// <summary>The description with its noun tags; read through <see cref="QuestDesc"/>.</summary>
    [CSVFieldInfo("quest_desc")]
    public string m_QuestDesc { get; set; } = "";

    /// <summary>A further map where the step is played; 0 when it is played in the group's map only.</summary>
    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    /// <summary>"/"-separated full area ids (map index × 10000 + local id).</summary>
    [CSVFieldInfo("ref_area_index")]
    public string RefAreaIndexString { get; set; } = "";

    /// <summary>"/"-separated full zone ids (map index × 10000 + local id).</summary>
    [CSVFieldInfo("ref_zone_index")]
    public string RefZoneIndexString { get; set; } = "";

    [CSVFieldInfo("target_type")]
    public QUEST_TARGET TargetType { get; set; }

    /// <summary>"/"-separated references, read by objective: monsters to kill, the group to clear, the NPC to answer.</summary>
    [CSVFieldInfo("target_ref_index")]
    public string RefTargetIndexString { get; set; } = "";

    [CSVFieldInfo("target_count")]
    public int TargetCount { get; set; }

    [CSVFieldInfo("accept_event_scene_index")]
    public int AcceptEventTalkIndex { get; set; }

    [CSVFieldInfo("ask_event_scene_index")]
    public int AskEventTalkIndex { get; set; }

    [CSVFieldInfo("complete_event_scene_index")]
    public int CompleteEventTalkIndex { get; set; }

    /// <summary>0: the event runs on progress; 1: it runs on entering the zone of <see cref="EventTriggerRef1"/>.</summary>
    [CSVFieldInfo("event_trigger_1")]
    public int EventTrigger1 { get; set; }

    [CSVFieldInfo("event_trigger_ref_1")]
    public int EventTriggerRef1 { get; set; }

    [CSVFieldInfo("event_type_1")]
    public int EventType1 { get; set; }

    [CSVFieldInfo("event_param_1")]
    public string EventParam1 { get; set; } = "";

    [CSVFieldInfo("event_trigger_2")]
    public int EventTrigger2 { get; set; }

    [CSVFieldInfo("event_trigger_ref_2")]
    public int EventTriggerRef2 { get; set; }

    [CSVFieldInfo("event_type_2")]
    public int EventType2 { get; set; }

    [CSVFieldInfo("event_param_2")]
    public string EventParam2 { get; set; } = "";

    [CSVFieldInfo("event_trigger_3")]
    public int EventTrigger3 { get; set; }

    [CSVFieldInfo("event_trigger_ref_3")]
    public int EventTriggerRef3 { get; set; }

    [CSVFieldInfo("event_type_3")]
    public int EventType3 { get; set; }

    [CSVFieldInfo("event_param_3")]
    public string EventParam3 { get; set; } = "";

    /// <summary>Local area ids (modulo 10000), zeros dropped.</summary>
    public List<int> m_refAreaIndexList = [];

    /// <summary>Local zone ids (modulo 10000), zeros dropped.</summary>
    public List<int> m_refZoneIndexList = [];

    /// <summary>Target references as written, zeros dropped.</summary>
    public List<int> m_refTargetIndexList = [];

    public List<(QuestProgressEventType Type, List<string> Params)> m_progressEventData = [];
    public Dictionary<int, (QuestProgressEventType Type, List<string> Params)> m_ZoneEventData = [];
    public string? m_QuestDescSaved;

    public string QuestDesc => m_QuestDescSaved ??= NounSubstitutionUtil.instance.Do(m_QuestDesc);

    public List<(QuestProgressEventType Type, List<string> Params)> ProgressEventData => m_progressEventData;

    /// <summary>The events that entering a zone runs, by full zone id.</summary>
    public Dictionary<int, (QuestProgressEventType Type, List<string> Params)> ZoneEventData => m_ZoneEventData;

    /// <summary>Builds the step events from the three column sets, in order; a set of type 0 is no event.</summary>
    public void Init()
    {
        m_progressEventData = [];
        m_ZoneEventData = [];
        AddStepEvent(EventTrigger1, EventTriggerRef1, EventType1, EventParam1);
        AddStepEvent(EventTrigger2, EventTriggerRef2, EventType2, EventParam2);
        AddStepEvent(EventTrigger3, EventTriggerRef3, EventType3, EventParam3);
    }

    private void AddStepEvent(int trigger, int triggerRef, int type, string param)
    {
        if (type == 0)
            return;
        var entry = ((QuestProgressEventType)type, param.Split('/').ToList());
        if (trigger == 0)
            m_progressEventData.Add(entry);
        else if (trigger == 1 && !m_ZoneEventData.TryAdd(triggerRef, entry))
            throw new InvalidDataException($"{SystemDefine.QUEST_PROCESS_TABLE_FILENAME}: quest {QuestIndex} has two events for zone {triggerRef}");
    }
}
