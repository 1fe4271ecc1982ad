/*
 * Names the source of a reward, from monster kills and quests to shops, guilds and realm
 * conflicts; PackHelper sends it as a four-byte int.
 */
namespace Share;

/// <summary>Why a reward was granted.</summary>
public enum E_REWARD_WHY
{
    NONE = 0,
    FIELD_MOB = 1,
    FIELD_BOSS = 2,
    QUEST_COMPLETE = 3,
    ACHIEVE_COMPLETE = 4,
    MISSION_COMPLETE = 5,
    SHOP_BUY = 6,
    AREA_CONQUEST = 7,
    INFILTRATOR_KILLED = 8,
    GUILD_ATTENDANCE = 9,
    GUILD_DONATION = 10,
    DEATH_MATCH = 11,
    BASE_CONQUEST = 12,
}
