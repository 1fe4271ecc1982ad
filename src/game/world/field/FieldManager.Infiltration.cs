using System.Collections;
using Hearth;

namespace Ostrel;

/// <summary>The infiltration alarm of the player's own territory: which quests' zones have intruders, and the repeated warning.</summary>
public partial class FieldManager
{
    public const string INFILTRATION_ALARM_TEXT = "아군 진영에 적이 침입했습니다.";

    public const string INFILTRATION_LEFT_TEXT = "적이 아군 진영에서 빠져나갔습니다.";

    /// <summary>Seconds between two warnings while intruders stay.</summary>
    public const float INFILTRATION_ALARM_INTERVAL = 30f;

    /// <summary>One offence quest group's intruders as the server reports them; it counts only while the count is above 0.</summary>
    public sealed class InfiltrationAlarmInformation(int questGroupIndex, int alarmOnQuestIndex, int count)
    {
        public int m_QuestGroupIndex = questGroupIndex;
        public int m_AlarmOnQuestIndex = alarmOnQuestIndex;
        public int m_Count = count;

        public int Count => m_Count;

        public int AlarmOnQuestIndex => m_AlarmOnQuestIndex;

        public void SetCount(int count) => m_Count = count;
    }

    private readonly Dictionary<int, InfiltrationAlarmInformation> m_InfiltrationAlarmDictionary = [];
    private readonly HashSet<int> m_InfiltrationAlarmZoneSet = [];
    private FrameTask? m_alarmTask;

    public bool IsRingingInfiltrationAlarm => m_InfiltrationAlarmZoneSet.Count > 0;

    public HashSet<int> InfiltrationAlarmZoneSet => m_InfiltrationAlarmZoneSet;

    public void UpdateInfiltrationAlarm(int questGroupIndex, int alarmOnQuestIndex, int count)
    {
        if (m_InfiltrationAlarmDictionary.TryGetValue(questGroupIndex, out var entry))
            entry.SetCount(count);
        else
            m_InfiltrationAlarmDictionary[questGroupIndex] = new InfiltrationAlarmInformation(questGroupIndex, alarmOnQuestIndex, count);
    }

    /// <summary>Rebuilds the alarmed zones from the entries with intruders and starts or stops the warning to match.</summary>
    public void InfiltrationAlarmInfoChanged()
    {
        m_InfiltrationAlarmZoneSet.Clear();
        var quests = Singleton<QuestDataTable>.instance;
        foreach (var entry in m_InfiltrationAlarmDictionary.Values)
        {
            if (entry.Count <= 0 || quests.Get(entry.AlarmOnQuestIndex) is not { } quest)
                continue;
            foreach (int zone in quest.m_refZoneIndexList)
                m_InfiltrationAlarmZoneSet.Add(zone);
        }
        if (m_InfiltrationAlarmZoneSet.Count > 0 && m_alarmTask is null)
            m_alarmTask = StartTask(CO_StartInfiltrationAlarm());
        else if (m_InfiltrationAlarmZoneSet.Count == 0 && m_alarmTask is not null)
        {
            StopTask(m_alarmTask);
            m_alarmTask = null;
            UI_SystemMessage.Show(INFILTRATION_LEFT_TEXT, false);
        }
        OnInfiltrationAlarmInfoChanged();
    }

    /// <summary>Forgets every alarm and silences the warning without a message.</summary>
    public void ClearInfiltrationInfo()
    {
        m_InfiltrationAlarmDictionary.Clear();
        m_InfiltrationAlarmZoneSet.Clear();
        if (m_alarmTask is not null)
            StopTask(m_alarmTask);
        m_alarmTask = null;
    }

    private IEnumerator CO_StartInfiltrationAlarm()
    {
        while (true)
        {
            UI_SystemMessage.Show(INFILTRATION_ALARM_TEXT, false);
            yield return new WaitSeconds(INFILTRATION_ALARM_INTERVAL);
        }
    }
}
