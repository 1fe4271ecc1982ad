/*
 * Carries a match command and the map it concerns.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A match command for a dungeon or quest match.</summary>
public sealed class CS_IndunJoinMatchTrans : Packet
{
    public E_MATCH_CMD matchCmd;
    public uint mapIndex;

    public CS_IndunJoinMatchTrans()
        : base((ushort)CSID.CS_IndunJoinMatchTrans)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // The enum is reinterpreted in place as an int, so reading writes straight into matchCmd.
        se.Serialize(ref Unsafe.As<E_MATCH_CMD, int>(ref matchCmd));
        se.Serialize(ref mapIndex);
    }
}
