/*
 * Groups monsters by hundreds: 101 to 105 for monsters and bosses, 201 for material, 301 and 302
 * for user appearances.
 */
namespace Share;

/// <summary>Kinds of monsters.</summary>
public enum E_MOB_TYPE
{
    NONE = 0,
    MONSTER = 101,
    BOSS = 102,
    FIELD_BOSS = 103,
    REALM_MONSTER_EMPIRE = 104,
    REALM_MONSTER_ALLIANCE = 105,
    MATERIAL = 201,
    USER_APPEARANCE_NORMAL = 301,
    USER_APPEARANCE_ELITE = 302,
}
