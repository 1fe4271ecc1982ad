/*
 * Decides whether a mission's unlock conditions hold and writes them as coloured text. Two static
 * dictionaries, filled by Initialize, map a condition kind to its check and to its line writer.
 * ConditionCheck stops at the first failure and includes the level, while GetConditionText
 * evaluates the conditions it writes and leaves the level out. Both look up CLEAR_MISSION by
 * indexer, so that kind must stay registered.
 */
using System.Globalization;
using System.Text;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The unlock conditions of missions: a check and a coloured line for each condition kind the tables use.</summary>
public partial class MissionManager
{
    public delegate bool ConditionCheckDel(int conditionRef, int conditionCount);

    public delegate void GenerateConditionTextDel(StringBuilder builder, int conditionRef, int conditionCount, bool passed);

    public const string EnableColorTag = "<color=#5DFF00>{0}</color>";
    public const string DisableColorTag = "<color=#FF0000>{0}</color>";

    // The checks hold no state of the manager, so they serve before its object exists too (a row shown early).
    public static readonly Dictionary<CONTENTS_ACTION, ConditionCheckDel> conditionCheckDic = [];
    public static readonly Dictionary<CONTENTS_ACTION, GenerateConditionTextDel> conditionTextDic = [];

    /// <summary>
    /// Runs from the static constructor and again from OnCreate; clearing first makes a repeated
    /// call end with the same entries.
    /// </summary>
    public static void Initialize()
    {
        conditionCheckDic.Clear();
        conditionTextDic.Clear();
        Register(CONTENTS_ACTION.CLEAR_QUEST, CheckQuestGroup, QuestGroupLine);
        Register(CONTENTS_ACTION.CLEAR_MAIN_QUEST, CheckQuestGroup, QuestGroupLine);
        // Reference 0 means no previous mission and passes, which lets ConditionCheck call this
        // check without testing the index first.
        Register(CONTENTS_ACTION.CLEAR_MISSION, (reference, _) => reference == 0 || IsCompleted(reference),
            (builder, _, _, passed) => Line(builder, "이전 임무 완료", passed));
        // With a count of 1200 and an attack of 1150 the check gives false, and the line "전투력
        // 1200이상" comes out in the disable colour.
        Register(CONTENTS_ACTION.MAX_ATTACK_POINT, (_, count) => PlayerStat(StatusData.StatusTypes.Attack) >= count,
            (builder, _, count, passed) => Line(builder, string.Format(CultureInfo.InvariantCulture, "전투력 {0}이상", count), passed));
        Register(CONTENTS_ACTION.MAX_DEFENCE_POINT, (_, count) => PlayerStat(StatusData.StatusTypes.Defence) >= count,
            (builder, _, count, passed) => Line(builder, string.Format(CultureInfo.InvariantCulture, "방어력 {0}이상", count), passed));
        // An achievement missing from the table fails the check, and its writer adds no text, so
        // the mission stays locked without a named reason.
        Register(CONTENTS_ACTION.CLEAR_ACHIEVE,
            (reference, _) => AchieveDataTable.instance.GetItemFromPool(reference) is not null && AchieveManager.IsCompletedAchieve(reference),
            (builder, reference, _, passed) =>
            {
                if (AchieveDataTable.instance.GetItemFromPool(reference) is { } row)
                    Line(builder, string.Format(CultureInfo.InvariantCulture, "{0} 업적 달성", row.Title), passed);
            });
    }

    private static void Register(CONTENTS_ACTION action, ConditionCheckDel check, GenerateConditionTextDel text)
    {
        conditionCheckDic[action] = check;
        conditionTextDic[action] = text;
    }

    /// <summary>
    /// The count plays no part here; without a live quest manager the condition fails.
    /// </summary>
    private static bool CheckQuestGroup(int reference, int count)
    {
        QuestManager? quests = QuestManager.instance;
        return quests.IsAlive() && quests.IsCompletedMainQuestGroup(reference);
    }

    private static void QuestGroupLine(StringBuilder builder, int reference, int count, bool passed)
    {
        if (QuestGroupDataTable.instance.Get(reference) is { } group)
            Line(builder, string.Format(CultureInfo.InvariantCulture, "{0} 퀘스트 완료", QuestGroupDataTable.instance.GetMainQuestStepString(group)), passed);
    }

    /// <summary>
    /// The text goes in as an argument, not as part of the format, so braces inside a quest or
    /// achievement title are not parsed.
    /// </summary>
    private static void Line(StringBuilder builder, string text, bool passed) =>
        builder.AppendFormat(CultureInfo.InvariantCulture, passed ? EnableColorTag : DisableColorTag, text);

    /// <summary>
    /// Without a selected character or the stat this reads 0, so a condition with a positive count
    /// fails.
    /// </summary>
    private static float PlayerStat(StatusData.StatusTypes type) =>
        CharacterManager.GetSelectedCharacterObjectData()?.StatusCurrent[type]?.Value ?? 0;

    private static int PlayerLevel => CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;

    /// <summary>
    /// Whether the mission may be pursued now: the level, the previous mission and up to two extra conditions. A
    /// condition kind with no check passes.
    /// </summary>
    public static bool ConditionCheck(MissionDataRecord? record)
    {
        // Without a selected character the level reads 0, so a row with a level limit of 1 or more
        // fails here.
        if (record is null || PlayerLevel < record.LevelLimit)
            return false;
        var checks = conditionCheckDic;
        if (!checks[CONTENTS_ACTION.CLEAR_MISSION](record.PrevMissionIndex, 0))
            return false;
        if (record.PrevConditionAction1 != CONTENTS_ACTION.NONE && !Check(checks, record.PrevConditionAction1, record.PrevConditionRef1, record.PrevConditionCount1))
            return false;
        if (record.PrevConditionAction2 != CONTENTS_ACTION.NONE)
            return Check(checks, record.PrevConditionAction2, record.PrevConditionRef2, record.PrevConditionCount2);
        return true;
    }

    /// <summary>
    /// An unregistered kind passes, so a table row using a new kind does not lock its mission until
    /// a check is registered for it.
    /// </summary>
    private static bool Check(Dictionary<CONTENTS_ACTION, ConditionCheckDel> checks, CONTENTS_ACTION action, int reference, int count) =>
        !checks.TryGetValue(action, out var check) || check(reference, count);

    /// <summary>
    /// Whether the conditions other than the level hold, with one coloured line each; a line break comes before each
    /// extra condition's line even when nothing precedes it. A condition kind with no text is left out.
    /// </summary>
    public static bool GetConditionText(MissionDataRecord? record, out string text)
    {
        text = "";
        if (record is null)
            return false;
        bool passed = true;
        var builder = new StringBuilder();
        if (record.PrevMissionIndex != 0)
        {
            // The result is kept, since it both colours the line and starts the overall answer.
            passed = conditionCheckDic[CONTENTS_ACTION.CLEAR_MISSION](record.PrevMissionIndex, 0);
            conditionTextDic[CONTENTS_ACTION.CLEAR_MISSION](builder, record.PrevMissionIndex, 0, passed);
        }
        // The non-short-circuit &= matters: the second extra line must be written even when an
        // earlier condition has failed.
        passed &= ExtraLine(builder, record.PrevConditionAction1, record.PrevConditionRef1, record.PrevConditionCount1);
        passed &= ExtraLine(builder, record.PrevConditionAction2, record.PrevConditionRef2, record.PrevConditionCount2);
        text = builder.ToString();
        return passed;
    }

    private static bool ExtraLine(StringBuilder builder, CONTENTS_ACTION action, int reference, int count)
    {
        // A kind without a text counts as passed here, so a check registered without its writer
        // would be ignored; Register sets both together.
        if (action == CONTENTS_ACTION.NONE || !conditionTextDic.TryGetValue(action, out var line))
            return true;
        builder.Append('\n');
        bool result = Check(conditionCheckDic, action, reference, count);
        line(builder, reference, count, result);
        return result;
    }
}
