/*
 * Turns a player's progress into the achievement ids it has earned. The ID_ methods are the points
 * a platform's subclass overrides, and the two list methods collect whichever of them apply. The
 * level list depends on its argument alone, while the quest list asks QuestManager which quest
 * groups are complete, resolving each quest through QuestDataTable. Nothing here remembers earlier
 * answers, so an achievement earned before is returned again on each call.
 */
using Hearth;

namespace Ostrel.Platform;

/// <summary>
/// The achievement ids of one platform's achievement service, and which of them a level or the finished map quest
/// lines earn. The base set has no ids.
/// </summary>
public class PlatformAchievementData
{
    /// <summary>
    /// Each map quest line has two quest ids, and finishing either one earns its achievement; the
    /// ids of a pair differ only in the leading digit, as in 101011204 and 201011204.
    /// </summary>
    public const int MAPQUEST_1_INDEX_1 = 101011204;
    public const int MAPQUEST_1_INDEX_2 = 201011204;
    public const int MAPQUEST_2_INDEX_1 = 102011207;
    public const int MAPQUEST_2_INDEX_2 = 202011207;
    public const int MAPQUEST_3_INDEX_1 = 103011207;
    public const int MAPQUEST_3_INDEX_2 = 203011207;
    public const int MAPQUEST_4_INDEX_1 = 104011208;
    public const int MAPQUEST_4_INDEX_2 = 204011208;

    public virtual string ID_LEVEL_10_DONE() => "";

    public virtual string ID_LEVEL_20_DONE() => "";

    public virtual string ID_LEVEL_30_DONE() => "";

    public virtual string ID_LEVEL_40_DONE() => "";

    public virtual string ID_LEVEL_50_DONE() => "";

    public virtual string ID_LEVEL_60_DONE() => "";

    public virtual string ID_CLEAR_MAPQUEST_1() => "";

    public virtual string ID_CLEAR_MAPQUEST_2() => "";

    public virtual string ID_CLEAR_MAPQUEST_3() => "";

    public virtual string ID_CLEAR_MAPQUEST_4() => "";

    /// <summary>The level achievements a level reaches, the highest first.</summary>
    public List<string> GetAchievement_AboutLevelUp(int lv)
    {
        // The tests are separate rather than chained, so level 35 yields the ids for 30, 20 and
        // 10, in that order, and a level below 10 yields an empty list.
        var ids = new List<string>();
        if (lv >= 60)
            ids.Add(ID_LEVEL_60_DONE());
        if (lv >= 50)
            ids.Add(ID_LEVEL_50_DONE());
        if (lv >= 40)
            ids.Add(ID_LEVEL_40_DONE());
        if (lv >= 30)
            ids.Add(ID_LEVEL_30_DONE());
        if (lv >= 20)
            ids.Add(ID_LEVEL_20_DONE());
        if (lv >= 10)
            ids.Add(ID_LEVEL_10_DONE());
        return ids;
    }

    /// <summary>Every map quest line finished so far, whichever quest was just done.</summary>
    public List<string> GetAchievements_AboutQuestDone(int questID)
    {
        var ids = new List<string>();
        if (GetAchievement_AboutQuestDone(MAPQUEST_1_INDEX_1) || GetAchievement_AboutQuestDone(MAPQUEST_1_INDEX_2))
            ids.Add(ID_CLEAR_MAPQUEST_1());
        if (GetAchievement_AboutQuestDone(MAPQUEST_2_INDEX_1) || GetAchievement_AboutQuestDone(MAPQUEST_2_INDEX_2))
            ids.Add(ID_CLEAR_MAPQUEST_2());
        if (GetAchievement_AboutQuestDone(MAPQUEST_3_INDEX_1) || GetAchievement_AboutQuestDone(MAPQUEST_3_INDEX_2))
            ids.Add(ID_CLEAR_MAPQUEST_3());
        if (GetAchievement_AboutQuestDone(MAPQUEST_4_INDEX_1) || GetAchievement_AboutQuestDone(MAPQUEST_4_INDEX_2))
            ids.Add(ID_CLEAR_MAPQUEST_4());
        return ids;
    }

    public static bool GetAchievement_AboutQuestDone(int questID)
    {
        var quest = QuestDataTable.instance.Get(questID);
        var manager = QuestManager.instance;
        // Completion is read for the quest's whole group, not for the single quest. A null row or
        // a manager that is not alive counts as not done, and both tests must come before the
        // group lookup that relies on them.
        return quest is not null && manager.IsAlive() && manager.IsCompletedQuestGroup(quest.RefQuestGroupIndex);
    }
}
