/*
 * Numbers map objects from 1 to 18 without gaps, mixing actors such as monsters and NPCs with
 * positions for spawning, roaming and escorting.
 */
namespace Share;

/// <summary>Kinds of objects placed on a map.</summary>
public enum E_FIELD_OBJECT_TYPE
{
    NONE = 0,
    MONSTER = 1,
    START_POS = 2,
    EVENT_OBJECT = 3,
    BOSS_BATTLE_POS = 4,
    /// <summary>
    /// The UNUSED_ members hold 5 to 7, so NPC stays 8.
    /// </summary>
    UNUSED_5 = 5,
    UNUSED_6 = 6,
    UNUSED_7 = 7,
    NPC = 8,
    PARTY_SPAWN_POS = 9,
    ROAMING_POS = 10,
    INFILTRATION_POS = 11,
    HARVEST = 12,
    FIELD_BOSS_WARP_POS = 13,
    DEATH_MATCH_ESPAWN_POS = 14,
    DEATH_MATCH_ASPAWN_POS = 15,
    ESCORT_START_POS = 16,
    ESCORT_END_POS = 17,
    FOLLOW_BOT_POS = 18,
}
