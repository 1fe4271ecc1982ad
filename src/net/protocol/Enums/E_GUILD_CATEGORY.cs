/*
 * Numbers categories from 0 in one byte, so MAX, 7, is also their count.
 */
namespace Share;

/// <summary>Guild categories.</summary>
public enum E_GUILD_CATEGORY : byte
{
    ALL_AGE = 0,
    ADULT = 1,
    COMMUNITY = 2,
    REGION = 3,
    LEVELUP = 4,
    VETERAN = 5,
    PVP_RVR = 6,
    MAX = 7,
}
