namespace Share;

/// <summary>States of a field, a boss field, a dungeon or a weekday dungeon.</summary>
public enum FIELD_STATE
{
    NORMAL = 0,
    UNUSED_1 = 1,
    UNUSED_2 = 2,
    UNUSED_3 = 3,
    IDLE = 4,
    BOSS_PER_WAVE = 5,
    FIELD_IDLE = 6,
    FIELD_AREA_CONQUEST_IN_PROGRESS = 7,
    FIELD_DEATH_MATCH_IN_PROGRESS = 8,
    FIELD_BASE_CONQUEST_IN_PROGRESS = 9,
    FIELD_AREA_CONQUEST_POST_PLAY_READY = 10,
    FIELD_AREA_CONQUEST_POST_PLAY = 11,
    FIELD_BOSS_NORMAL = 12,
    FIELD_BOSS_CONFLICT = 13,
    FIELD_BOSS_DEAD = 14,
    INDUN_NORMAL = 15,
    INDUN_IDLE = 16,
    INDUN_ELITE = 17,
    WEEKDAY_NORMAL = 18,
    WEEKDAY_IDLE = 19,
    TYPE_MAX = 20,
}
