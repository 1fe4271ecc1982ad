namespace Share;

/// <summary>Why a player joins a field.</summary>
public enum E_FIELD_JOIN_TYPE
{
    REALM = 0,
    FRIEND = 1,
    REVENGE = 2,
    MAX = 3,
}
