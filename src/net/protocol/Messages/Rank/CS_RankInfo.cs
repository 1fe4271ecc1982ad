using QarnLib;

namespace Share;

/// <summary>Asks for the own standing on a ranking board.</summary>
public sealed class CS_RankInfo : Packet
{
    public E_RANK_INDEX rank_index;

    public CS_RankInfo()
        : base((ushort)CSID.CS_RankInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref rank_index);
    }
}
