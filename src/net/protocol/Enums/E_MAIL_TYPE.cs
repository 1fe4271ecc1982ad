/*
 * Numbers mail from 0, so NONE is -1 and MAX, 4, counts the kinds.
 */
namespace Share;

/// <summary>Kinds of mail.</summary>
public enum E_MAIL_TYPE
{
    NONE = -1,
    POINT = 0,
    ITEM = 1,
    MESSAGE = 2,
    SHARE = 3,
    MAX = 4,
}
