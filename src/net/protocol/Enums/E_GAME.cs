/*
 * Caps characters, rewards and attendance entries as plain integer constants.
 */
namespace Share;

/// <summary>General game limits.</summary>
public enum E_GAME
{
    MAX_USER_CHARACTER_CNT = 20,
    MAX_MOB_REWARD_CNT = 5,
    MAX_REWARD_PACKAGE_CNT = 11,
    MAX_ATTENDANCE_DAILY = 31,
    MAX_ATTENDANCE_SPECIAL_EVENT_CNT = 30,
}
