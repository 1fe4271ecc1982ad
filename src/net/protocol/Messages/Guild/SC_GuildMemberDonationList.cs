using QarnLib;

namespace Share;

/// <summary>Members who donated.</summary>
public sealed class SC_GuildMemberDonationList : Packet
{
    public E_RESULT result;
    public int donationPointTotal;

    /// <summary>User numbers, after an int32 count that is kept in no field.</summary>
    public long[] memberArr = [];

    public SC_GuildMemberDonationList()
        : base((ushort)CSID.SC_GuildMemberDonationList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref donationPointTotal);
        se.SerializeVector(ref memberArr);
    }
}
