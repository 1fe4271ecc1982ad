using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The dungeon rows and star rewards the client downloads, and the rules the server plays them by.</summary>
public static class IndunRules
{
    /// <summary>Entry nodes per part of a dungeon information answer.</summary>
    public const int NODES_PER_PART = 36;

    /// <summary>Entries a dungeon allows a day when its row names none.</summary>
    public const int DEFAULT_DAILY_ENTRIES = 3;

    private static readonly Lazy<List<IndunRuleData>> s_rules = new(() =>
    {
        var rows = TableHelper.ReadCSV<IndunRuleData>(CombatTables.Lines(SystemDefine.TableFileNames.IndunRule));
        foreach (var row in rows)
            row.ParseAllowances();
        return rows;
    });

    private static readonly Lazy<List<IndunAccrueRewardData>> s_rewards =
        new(() => TableHelper.ReadCSV<IndunAccrueRewardData>(CombatTables.Lines(SystemDefine.TableFileNames.IndunAccrueReward)));

    public static IReadOnlyList<IndunRuleData> Rules => s_rules.Value;

    public static IndunRuleData? Rule(int mapIndex) => s_rules.Value.Find(r => r.RefMapIndex == mapIndex);

    /// <summary>The single map of a row's dungeon, under which both rows keep their counters; the row's own map without one.</summary>
    public static int CounterMap(IndunRuleData row) =>
        s_rules.Value.Find(r => r.UIOrder == row.UIOrder && r.Difficulty == row.Difficulty && r.Type == IndunRuleData.IndunType.Single)?.RefMapIndex
        ?? row.RefMapIndex;

    public static int DailyEntries(IndunRuleData row) => row.ClearCountLimit > 0 ? row.ClearCountLimit : DEFAULT_DAILY_ENTRIES;

    public static E_DUNGEON_TYPE TypeOf(IndunRuleData row) => row.Type == IndunRuleData.IndunType.Party ? E_DUNGEON_TYPE.ELITE : E_DUNGEON_TYPE.NORMAL;

    public static int StarKey(E_DUNGEON_TYPE type, int difficulty) => (int)type * 10 + difficulty;

    /// <summary>Three stars under the first band, two under the second, one at or over it.</summary>
    public static int Rating(IndunRuleData row, int seconds) =>
        seconds < row.ClearTimeMin ? 3 : seconds < row.ClearTimeMax ? 2 : 1;

    /// <summary>The next reward of a key after the stars already rewarded, by ascending star count.</summary>
    public static IndunAccrueRewardData? NextReward(E_DUNGEON_TYPE type, int difficulty, int received) =>
        s_rewards.Value.Where(r => r.DungeonType == (int)type && r.Difficulty == difficulty && r.StarCount > received)
            .OrderBy(r => r.StarCount).FirstOrDefault();

    /// <summary>The row of the character's day, its counts cleared when a new local day has begun.</summary>
    public static IndunRow Today(CharacterRow character, DateTime localNow)
    {
        int day = (int)(localNow.Date.Ticks / TimeSpan.TicksPerDay);
        if (character.Indun.Day != day)
        {
            character.Indun.Day = day;
            character.Indun.Entered.Clear();
        }
        return character.Indun;
    }

    /// <summary>
    /// Whether a character may enter a row's dungeon at all: the realm must be open to it, the level reached and the
    /// realm's main quest group completed. An accepted quest of the row's allowance list stands in for the realm and
    /// the quest group, never for the level.
    /// </summary>
    public static E_RESULT Admission(IndunRuleData rule, E_REALM realm, int level, IEnumerable<int> acceptedQuests, int completedMainQuestGroup)
    {
        bool questRun = rule.IsAvailableOnQuests(realm, acceptedQuests);
        if (!questRun && !rule.IsAvailableOnRealm(realm))
            return E_RESULT.FAILED_INVALID_PARAMETERS;
        if (!rule.IsAvailableOnLevel(level))
            return E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT;
        if (!questRun && !rule.IsAvailableOnQuestGroups(realm, completedMainQuestGroup))
            return E_RESULT.FAILED_CHARACTER_QUEST_LIMIT;
        return E_RESULT.SUCCESSED;
    }

    public static IndunEntryNode Node(IndunRow row, IndunRuleData rule)
    {
        int map = CounterMap(rule);
        return new IndunEntryNode
        {
            dungeonIndex = rule.RefMapIndex,
            sumOfStars = (short)row.BestStars.GetValueOrDefault(map),
            enteredCount = (short)row.Entered.GetValueOrDefault(map),
            maxEnterableCount = (short)DailyEntries(rule),
            resetCount = 0,
            maxResettableCount = 0,
            maxStars = (short)row.BestStars.GetValueOrDefault(map),
        };
    }

    public static AccrueRewardCounter Counter(IndunRow row, E_DUNGEON_TYPE type, int difficulty)
    {
        int key = StarKey(type, difficulty);
        return new AccrueRewardCounter { sumOfStars = row.Accrued.GetValueOrDefault(key), receipt = row.Received.GetValueOrDefault(key) };
    }
}
