namespace Share;

/// <summary>Whether another actor is friend or foe.</summary>
public enum E_REALM_IFF
{
    HOSTILE = 0,
    FRIENDLY = 1,
}
