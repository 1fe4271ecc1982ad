/*
 * Numbers the realms, with NONE (0) as the value of an unset field.
 */
namespace Share;

public enum E_REALM
{
    NONE = 0,
    EMPIRE = 1,
    ALLIANCE = 2,
    MONSTER = 3,
    NEUTRAL = 4,
}
