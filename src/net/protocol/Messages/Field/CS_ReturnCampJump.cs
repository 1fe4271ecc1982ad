using QarnLib;

namespace Share;

/// <summary>Asks to be moved to the return camp.</summary>
public sealed class CS_ReturnCampJump : Packet
{
    public uint mapIndex;

    public CS_ReturnCampJump()
        : base((ushort)CSID.CS_ReturnCampJump)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
    }
}
