using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The quest rows the server plays by, the rows the client downloads, and the rules that need no state.</summary>
public static class QuestRules
{
    private static readonly Lazy<List<QuestData>> s_steps = new(() =>
    {
        var rows = TableHelper.ReadCSV<QuestData>(CombatTables.Lines("TBL_QUEST"));
        foreach (var row in rows)
            row.m_refTargetIndexList = [.. QuestReferences.Parse(row.RefTargetIndexString, "TBL_QUEST").Where(id => id != 0)];
        return rows;
    });

    private static readonly Lazy<List<QuestGroupData>> s_groups =
        new(() => TableHelper.ReadCSV<QuestGroupData>(CombatTables.Lines("TBL_QUEST_GROUP")));

    /// <summary>
    /// The objectives only the client can see (an escort's event among them: it plays out on the escort's own
    /// client); every other one the server counts itself.
    /// </summary>
    private static readonly HashSet<QUEST_TARGET> s_reportedByClient =
        [QUEST_TARGET.UI_LOBBY, QUEST_TARGET.UI_ADVENTURE, QUEST_TARGET.UI_COMPLETE_BTN, QUEST_TARGET.UI_EVENT, QUEST_TARGET.ESCORT_EVENT];

    public static QuestData? Step(int questIndex) => s_steps.Value.Find(row => row.QuestIndex == questIndex);

    public static QuestGroupData? Group(int groupIndex) => s_groups.Value.Find(row => row.QuestGroupIndex == groupIndex);

    /// <summary>Every quest group, in file order.</summary>
    public static IReadOnlyList<QuestGroupData> Groups => s_groups.Value;

    /// <summary>The group's steps in step order.</summary>
    public static List<QuestData> Steps(int groupIndex) => s_steps.Value.FindAll(row => row.RefQuestGroupIndex == groupIndex);

    public static bool IsFirstStep(QuestData step) => Steps(step.RefQuestGroupIndex).FirstOrDefault() == step;

    /// <summary>The step after this one in its group, or none for the last.</summary>
    public static QuestData? NextStep(QuestData step)
    {
        var steps = Steps(step.RefQuestGroupIndex);
        int at = steps.IndexOf(step);
        return at >= 0 && at + 1 < steps.Count ? steps[at + 1] : null;
    }

    public static bool IsReportedByClient(QUEST_TARGET target) => s_reportedByClient.Contains(target);

    /// <summary>The first main group of the map a new character of the realm starts with.</summary>
    public static QuestGroupData? FirstMainGroup(uint mapIndex, byte realm) =>
        s_groups.Value.Find(row => row.QuestType == QUEST_TYPE.MAIN && row.RefMapIndex == mapIndex && row.ConditionQuestGroup == 0
            && (row.RealmIndex == 0 || (byte)row.RealmIndex == realm));

    /// <summary>The daily groups meant for both realms or for this one.</summary>
    public static IEnumerable<QuestGroupData> DailyGroups(byte realm) =>
        s_groups.Value.Where(row => row.QuestType == QUEST_TYPE.DAILY && (row.RealmIndex == 0 || (byte)row.RealmIndex == realm));

    /// <summary>Whether a kill of <paramref name="mobIndex"/> counts for the step.</summary>
    public static bool CountsKill(QuestData step, int mobIndex) =>
        step.TargetType == QUEST_TARGET.KILL && step.m_refTargetIndexList.Contains(mobIndex);

    /// <summary>Whether entering the field <paramref name="mapIndex"/> finishes the step.</summary>
    public static bool CountsArrival(QuestData step, uint mapIndex) =>
        step.TargetType == QUEST_TARGET.MOVE_MAP && step.m_refTargetIndexList.FirstOrDefault() == (int)mapIndex;

    public static bool CountsHarvest(QuestData step, int harvestIndex) =>
        step.TargetType == QUEST_TARGET.GET_HARVEST && step.m_refTargetIndexList.Contains(harvestIndex);

    /// <summary>Completed groups as the ranges the client reads: consecutive indexes share one range.</summary>
    public static List<(uint Begin, uint End)> Ranges(IEnumerable<int> groups)
    {
        var ranges = new List<(uint Begin, uint End)>();
        foreach (int group in groups.Distinct().Order())
        {
            if (ranges.Count > 0 && ranges[^1].End + 1 == (uint)group)
                ranges[^1] = (ranges[^1].Begin, (uint)group);
            else
                ranges.Add(((uint)group, (uint)group));
        }
        return ranges;
    }
}
