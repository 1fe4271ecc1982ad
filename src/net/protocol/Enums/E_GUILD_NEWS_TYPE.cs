/*
 * Tags news in one byte, from membership changes to level-ups and items.
 */
namespace Share;

/// <summary>Kinds of guild news.</summary>
public enum E_GUILD_NEWS_TYPE : byte
{
    NONE = 0,
    JOIN = 1,
    LEAVE = 2,
    KICK = 3,
    CHAR_LEVELUP = 4,
    GUILD_LEVELUP = 5,
    NEW_ITEM = 6,
    MAX = 7,
}
