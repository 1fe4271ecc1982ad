using QarnLib;

namespace Share;

/// <summary>Join requests received by the guild.</summary>
public sealed class SC_GuildJoinReqRecvList : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public GuildJoinReqRecvInfo[] reqUserArr = [];

    public SC_GuildJoinReqRecvList()
        : base((ushort)CSID.SC_GuildJoinReqRecvList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref reqUserArr);
    }
}
