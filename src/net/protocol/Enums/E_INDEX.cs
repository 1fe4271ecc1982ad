/*
 * Spaces the bases so that an offset can be added to one; from LOGIN to BALTTE they lie 100 apart,
 * so offsets there must stay below 100, as LOGIN + 100 is already USER.
 */
namespace Share;

/// <summary>Bases of the server code ranges.</summary>
public enum E_INDEX
{
    LOGIN = 100,
    USER = 200,
    GAME = 300,
    ITEM = 400,
    MATCH = 500,
    ROOM = 600,
    COMMUNITY = 700,
    SHOP = 800,
    CHARACTER = 900,
    FIELD = 1000,
    BALTTE = 1100,
    ENGINE = 2000,
    SYNCTASK_EVENT = 3000,
    SOCIALPLATFORM = 5000,
    SYSTEM = 9000,
    SECURITY = 9100,
    CHEAT = 9200,
    FE_MAX = 10000,
}
