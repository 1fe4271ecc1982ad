using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One weekday dungeon: the days it opens, its time limit, reward item, intro cutscene, wave goals and the main quest
/// that unlocks it. Days are indexed 0 Monday to 6 Sunday.
/// </summary>
[Table("TBL_WEEKDAY_DUNGEON_RULE")]
public class WeekDayDungeonRuleData
{
    public const int DAY_COUNT = 7;

    [CSVFieldInfo("map_index")]
    public int MapIndex { get; set; }

    /// <summary>Seven digits, read from the left Sunday, Monday, ..., Saturday; a non-zero digit opens the day.</summary>
    [CSVFieldInfo("open_day")]
    public int Open_day { get; set; }

    /// <summary>Read from the file; the client does not use it.</summary>
    [CSVFieldInfo("use_ticket_amount")]
    public int UseTicketAmount { get; set; }

    [CSVFieldInfo("portrait_icon")]
    public string PortraitIcon { get; set; } = "";

    /// <summary>Seconds a run may last.</summary>
    [CSVFieldInfo("time_limit_sec")]
    public int TotalPlayTime { get; set; }

    /// <summary>Item index of the dungeon's reward item.</summary>
    [CSVFieldInfo("reward_index")]
    public int RewardIndex { get; set; }

    /// <summary>Seconds before a player who died in a run is revived.</summary>
    [CSVFieldInfo("revive_time")]
    public int ReviveTime { get; set; }

    [CSVFieldInfo("movie_scene_index")]
    public int MovieSceneIndex { get; set; }

    [CSVFieldInfo("difficulty")]
    public int Difficulty { get; set; }

    [CSVFieldInfo("cond_quest_group_E")]
    public int CondQuestGroupE { get; set; }

    [CSVFieldInfo("cond_quest_group_A")]
    public int CondQuestGroupA { get; set; }

    [CSVFieldInfo("content_limit")]
    public string ContentLimitText { get; set; } = "";

    public bool[] m_openDay = new bool[DAY_COUNT];

    public void Init()
    {
    }

    /// <summary>
    /// Day index 0 (Monday) takes the digit of 10^5, down to day 5 (Saturday) at 10^0; day 6 (Sunday) takes 10^6.
    /// Higher digits are ignored.
    /// </summary>
    public void DecodeOpenDay()
    {
        Array.Clear(m_openDay);
        for (int day = 0; day < DAY_COUNT; day++)
        {
            int position = day == 6 ? 6 : 5 - day;
            int unit = (int)Math.Pow(10, position);
            m_openDay[day] = Open_day % (unit * 10) >= unit;
        }
    }

    public bool IsOpen(int day) => day is >= 0 and < DAY_COUNT && m_openDay[day];

    /// <summary>The main quest group the selected realm must have completed: realm 1 the empire's, any other the alliance's.</summary>
    public int CondQuestGroup(int realmIndex) => realmIndex == 1 ? CondQuestGroupE : CondQuestGroupA;

    public bool IsQuestConditionMet(int realmIndex) =>
        QuestManager.instance.IsAlive() && QuestManager.instance!.IsCompletedMainQuestGroup(CondQuestGroup(realmIndex));
}
