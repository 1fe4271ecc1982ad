using QarnLib;

namespace Share;

/// <summary>The guild's members.</summary>
public sealed class SC_GuildMemberList : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public GuildMemberInfo[] memberArr = [];

    public SC_GuildMemberList()
        : base((ushort)CSID.SC_GuildMemberList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref memberArr);
    }
}
