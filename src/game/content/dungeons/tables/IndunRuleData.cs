using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One dungeon map: its difficulty and display slot, whether it is played alone or as a matched party, who may enter it,
/// what an entry costs, the clear-time bands of the star rating and the reward shown before entry.
/// </summary>
[Table(SystemDefine.TableFileNames.IndunRule)]
public class IndunRuleData
{
    public enum IndunType
    {
        Single = 0,
        Party = 1,
    }

    public enum QuestGroupConditionType
    {
        NotAvailable = -1,
        AvailableUnconditionally = 0,
    }

    [CSVFieldInfo("ref_map_index", IsPrimaryKey = true)]
    public int RefMapIndex { get; set; }

    /// <summary>Seconds: a clear in less time rates three stars.</summary>
    [CSVFieldInfo("clear_time_min")]
    public int ClearTimeMin { get; set; }

    /// <summary>Seconds: a clear in less time, and not under <see cref="ClearTimeMin"/>, rates two stars; otherwise one.</summary>
    [CSVFieldInfo("clear_time_max")]
    public int ClearTimeMax { get; set; }

    /// <summary>1 easy, 2 normal, 3 hard.</summary>
    [CSVFieldInfo("difficulty")]
    public int Difficulty { get; set; }

    /// <summary>The display slot; the single and party rows of one dungeon share it and the difficulty.</summary>
    [CSVFieldInfo("ui_order")]
    public int UIOrder { get; set; }

    /// <summary>The kind of row: party rows are the elite dungeons.</summary>
    [CSVFieldInfo("elite_map")]
    public IndunType Type { get; set; }

    [CSVFieldInfo("clear_count")]
    public int ClearCountLimit { get; set; }

    [CSVFieldInfo("req_lv")]
    public int LevelCondition { get; set; }

    /// <summary>-1 closed to the realm, 0 open, otherwise the main quest group that must have been completed.</summary>
    [CSVFieldInfo("cond_quest_group_E")]
    public int QuestGroupIndexConditionForEmpire { get; set; }

    [CSVFieldInfo("cond_quest_group_A")]
    public int QuestGroupIndexConditionForAlliance { get; set; }

    [CSVFieldInfo("ref_quest_group_E")]
    public int QuestGroupIndexRelatedForEmpire { get; set; }

    [CSVFieldInfo("ref_quest_group_A")]
    public int QuestGroupIndexRelatedForAlliance { get; set; }

    /// <summary>Quest indices joined by "/": an accepted quest among them lets the player in.</summary>
    [CSVFieldInfo("ex_quest_index_E")]
    public string QuestIndicesStringAllowanceForEmpire { get; set; } = "";

    [CSVFieldInfo("ex_quest_index_A")]
    public string QuestIndicesStringAllowanceForAlliance { get; set; } = "";

    [CSVFieldInfo("init_price")]
    public int ResetPriceBase { get; set; }

    [CSVFieldInfo("increase_init_price")]
    public int ResetPriceAdditional { get; set; }

    /// <summary>Dungeon tickets for a single row, elite-dungeon tickets for a party row.</summary>
    [CSVFieldInfo("req_ticket")]
    public int TicketCountPerEnter { get; set; }

    [CSVFieldInfo("req_force_complete_ticket")]
    public int CompleteTicketCountPerEnter { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    [CSVFieldInfo("reward_exp")]
    public int RewardExp { get; set; }

    [CSVFieldInfo("reward_gold")]
    public int RewardGold { get; set; }

    public int[] QuestIndicesAllowanceForEmpire { get; private set; } = [];

    public int[] QuestIndicesAllowanceForAlliance { get; private set; } = [];

    private RewardInformation? m_rewardInfo;

    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);

    /// <summary>Fills the allowance arrays from their strings; a piece that is not a number fails the load.</summary>
    public void ParseAllowances()
    {
        QuestIndicesAllowanceForEmpire = ParseIndices(QuestIndicesStringAllowanceForEmpire);
        QuestIndicesAllowanceForAlliance = ParseIndices(QuestIndicesStringAllowanceForAlliance);
    }

    public static int[] ParseIndices(string text)
    {
        string trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0)
            return [];
        string[] pieces = trimmed.Split('/');
        var indices = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out indices[i]))
                throw new InvalidDataException($"{SystemDefine.TableFileNames.IndunRule}: \"{text}\" is not a list of quest indices");
        }
        return indices;
    }

    private static bool IsEmpire(E_REALM realm) => realm == E_REALM.EMPIRE;

    public int GetQuestGroupIndexCondition(E_REALM realm) =>
        IsEmpire(realm) ? QuestGroupIndexConditionForEmpire : QuestGroupIndexConditionForAlliance;

    public int GetQuestGroupIndexRelated(E_REALM realm) =>
        IsEmpire(realm) ? QuestGroupIndexRelatedForEmpire : QuestGroupIndexRelatedForAlliance;

    public int[] GetQuestIndicesAllowance(E_REALM realm) =>
        IsEmpire(realm) ? QuestIndicesAllowanceForEmpire : QuestIndicesAllowanceForAlliance;

    public QuestGroupData? GetQuestGroupDataCondition(E_REALM realm) =>
        QuestGroupDataTable.instance.Get(GetQuestGroupIndexCondition(realm));

    public bool IsAvailableOnLevel(int level) => level >= LevelCondition;

    public bool IsAvailableOnRealm(E_REALM realm) =>
        GetQuestGroupIndexCondition(realm) != (int)QuestGroupConditionType.NotAvailable;

    public bool IsAvailableOnQuestGroups(E_REALM realm, int completeQuestGroupIndex)
    {
        int condition = GetQuestGroupIndexCondition(realm);
        return condition == (int)QuestGroupConditionType.AvailableUnconditionally
            || (condition != (int)QuestGroupConditionType.NotAvailable && completeQuestGroupIndex >= condition);
    }

    public bool IsAvailableOnQuest(E_REALM realm, int curQuestIndex) =>
        Array.IndexOf(GetQuestIndicesAllowance(realm), curQuestIndex) >= 0;

    public bool IsAvailableOnQuests(E_REALM realm, IEnumerable<int> curQuestIndices)
    {
        foreach (int index in curQuestIndices)
        {
            if (IsAvailableOnQuest(realm, index))
                return true;
        }
        return false;
    }

    /// <summary>The level first; then an accepted quest of the allowance list opens it, even to a closed realm; then the realm's condition.</summary>
    public bool IsAvailable(E_REALM realm, int level, IEnumerable<int> curQuestIndices, int completeQuestGroupIndex)
    {
        if (!IsAvailableOnLevel(level))
            return false;
        if (IsAvailableOnQuests(realm, curQuestIndices))
            return true;
        return IsAvailableOnQuestGroups(realm, completeQuestGroupIndex);
    }
}
