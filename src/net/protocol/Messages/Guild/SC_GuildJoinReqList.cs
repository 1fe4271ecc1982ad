using QarnLib;

namespace Share;

/// <summary>The join requests the character has open.</summary>
public sealed class SC_GuildJoinReqList : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public GuildJoinReqInfo[] guildJoinReqInfoArr = [];

    public SC_GuildJoinReqList()
        : base((ushort)CSID.SC_GuildJoinReqList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref guildJoinReqInfoArr);
    }
}
