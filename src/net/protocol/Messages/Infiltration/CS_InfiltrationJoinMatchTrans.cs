/*
 * Sends a matching command and the map index it applies to.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A matching command for infiltration or dungeon parties.</summary>
public sealed class CS_InfiltrationJoinMatchTrans : Packet
{
    public E_MATCH_CMD matchCmd;
    public uint mapIndex;

    public CS_InfiltrationJoinMatchTrans()
        : base((ushort)CSID.CS_InfiltrationJoinMatchTrans)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Reinterprets the enum's storage as an int without copying, which requires E_MATCH_CMD to
        // stay four bytes wide.
        se.Serialize(ref Unsafe.As<E_MATCH_CMD, int>(ref matchCmd));
        se.Serialize(ref mapIndex);
    }
}
