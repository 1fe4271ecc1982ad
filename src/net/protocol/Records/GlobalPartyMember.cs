/*
 * Identifies a party member by user, character and nickname, together with a member state.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A member of a party.</summary>
public struct GlobalPartyMember : ISerializer<GlobalPartyMember>
{
    public long userNo;
    public long charNo;
    public int characterIndex;
    public PartyMemberState memberState;
    public string charNick;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charNo);
        se.Serialize(ref characterIndex);
        // Reinterprets the enum's own storage as sbyte, so PartyMemberState must stay one byte
        // wide for its whole value to pass.
        se.Serialize(ref Unsafe.As<PartyMemberState, sbyte>(ref memberState));
        se.Serialize(ref charNick);
    }
}
