/*
 * Ties a party member's user and character numbers to its actor id and state.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A party member present in the field.</summary>
public struct PartyInFieldMember : ISerializer<PartyInFieldMember>
{
    public long userNo;
    public long charNo;
    public uint actorId;
    public PartyMemberState memberState;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charNo);
        se.Serialize(ref actorId);
        // Works on the enum's own storage as sbyte, which requires a one-byte enum.
        se.Serialize(ref Unsafe.As<PartyMemberState, sbyte>(ref memberState));
    }
}
