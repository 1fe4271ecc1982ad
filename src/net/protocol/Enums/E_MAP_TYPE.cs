/*
 * Numbers map kinds up to 8, with UNUSED_ members holding places, and sets the client's value far
 * above at 10001.
 */
namespace Share;

/// <summary>Kinds of maps.</summary>
public enum E_MAP_TYPE
{
    NONE = 0,
    FIELD = 1,
    INDUN = 2,
    UNUSED_03 = 3,
    ARENA = 4,
    UNUSED_05 = 5,
    UNUSED_06 = 6,
    DAY_OF_WEEK = 7,
    REALM_VS_REALM = 8,
    SYSTEM_FOR_CLIENT = 10001,
}
