/*
 * Numbers genders from zero; MAX shares 3 with UNKNOWN, and ENUM_TAIL lies one past it.
 */
namespace Share;

/// <summary>Genders.</summary>
public enum E_GENDER
{
    NONE = 0,
    MALE = 1,
    FEMALE = 2,
    UNKNOWN = 3,
    ENUM_TAIL = 4,
    MAX = 3,
}
