namespace Share;

/// <summary>States of a party member.</summary>
public enum PartyMemberState : byte
{
    UNSPECIFIC = 0,
    ONLINE = 1,
    OFFLINE = 2,
    OUT_OF_FIELD = 3,
}
