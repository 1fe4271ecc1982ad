using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One quest group: the unit the player accepts, tracks and completes, with its map, NPC, advice and rewards.</summary>
[Table(SystemDefine.QUEST_GROUP_TABLE_FILENAME)]
public class QuestGroupData
{
    /// <summary>The bonus whose icon the quest lists show beside the reward.</summary>
    public enum QuestBonusType
    {
        None = 0,
        BOSS = 1,
        EXP = 2,
        ITEM = 3,
        GOLD = 4,
        TypeCount = 5,
    }

    [CSVFieldInfo("quest_group_index")]
    public int QuestGroupIndex { get; set; }

    [CSVFieldInfo("quest_group_name")]
    public string QuestGroupName { get; set; } = "";

    [CSVFieldInfo("quest_group_desc")]
    public string m_QuestGroupDesc { get; set; } = "";

    /// <summary>The map (scene id) where the group is played.</summary>
    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    [CSVFieldInfo("ref_npc_index")]
    public int RefNPCIndex { get; set; }

    /// <summary>The recommended range of the character's total attack.</summary>
    [CSVFieldInfo("power_min")]
    public int RequiredPowerMin { get; set; }

    [CSVFieldInfo("power_max")]
    public int RequiredPowerMax { get; set; }

    /// <summary>The recommended range of the character's total defence.</summary>
    [CSVFieldInfo("defence_min")]
    public int RequiredDefenceMin { get; set; }

    [CSVFieldInfo("defence_max")]
    public int RequiredDefenceMax { get; set; }

    [CSVFieldInfo("quest_group_type")]
    public QUEST_TYPE QuestType { get; set; }

    /// <summary>The group that must be completed first; 0 for none.</summary>
    [CSVFieldInfo("cond_quest_group")]
    public int ConditionQuestGroup { get; set; }

    /// <summary>Seconds from the acceptance of the first step; 0 for none.</summary>
    [CSVFieldInfo("time_limit")]
    public float TimeLimit { get; set; }

    /// <summary>Kept for the server; the client does not read it.</summary>
    [CSVFieldInfo("repeat_limit")]
    public int QuestRepeatLimit { get; set; }

    [CSVFieldInfo("reward_coin")]
    public int RewardCoin { get; set; }

    [CSVFieldInfo("reward_exp")]
    public int RewardExp { get; set; }

    [CSVFieldInfo("reward_bonus_type")]
    public QuestBonusType RewardBonusType { get; set; }

    /// <summary>The index of the icon sprite the quest screens show for the group.</summary>
    [CSVFieldInfo("show_type")]
    public int ShowType { get; set; }

    /// <summary>The next group of a chain; 0 at its end.</summary>
    [CSVFieldInfo("next_quest_group_index")]
    public int NextQuestGroupIndex { get; set; }

    [CSVFieldInfo("mirrored_quest")]
    public int MirroredQuest { get; set; }

    [CSVFieldInfo("worldmap_icon_x")]
    public int WorldMapIconX { get; set; }

    [CSVFieldInfo("worldmap_icon_y")]
    public int WorldMapIconY { get; set; }

    [CSVFieldInfo("ticket_count")]
    public int TicketCount { get; set; }

    /// <summary>The realm the group is for; 0 for both.</summary>
    [CSVFieldInfo("realm")]
    public E_REALM RealmIndex { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    public string? m_QuestGroupDescSaved;
    public RewardInformation? m_rewardInformation;

    public string QuestGroupDesc => m_QuestGroupDescSaved ??= NounSubstitutionUtil.instance.Do(m_QuestGroupDesc);

    /// <summary>The item reward, built on first read.</summary>
    public RewardInformation RewardInfo => m_rewardInformation ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
