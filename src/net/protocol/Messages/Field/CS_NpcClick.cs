/*
 * Names the touched character by one uint, fieldObjIndex, which is the whole body.
 */
using QarnLib;

namespace Share;

/// <summary>The player touched a non-player character.</summary>
public sealed class CS_NpcClick : Packet
{
    public uint fieldObjIndex;

    public CS_NpcClick()
        : base((ushort)CSID.CS_NpcClick)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref fieldObjIndex);
    }
}
