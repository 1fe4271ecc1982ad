/*
 * Numbers stores from 1; PackHelper sends the value in one byte.
 */
namespace Share;

/// <summary>App stores.</summary>
public enum E_MARKET
{
    NONE = 0,
    GOOGLE_STORE = 1,
    APPLE_STORE = 2,
    T_STORE = 3,
    MAX = 4,
}
