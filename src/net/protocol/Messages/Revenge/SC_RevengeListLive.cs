using QarnLib;

namespace Share;

/// <summary>Online state of the characters of the revenge lists; replaces the state held.</summary>
public sealed class SC_RevengeListLive : Packet
{
    public E_RESULT result;
    public byte count;
    public UserInfoSummaryLive[] userInfoLiveArr = [];

    public SC_RevengeListLive()
        : base((ushort)CSID.SC_RevengeListLive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref userInfoLiveArr);
    }
}
