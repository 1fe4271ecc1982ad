using QarnLib;

namespace Share;

/// <summary>Asks for recommended characters to befriend.</summary>
public sealed class CS_FriendSearchRecommend : Packet
{
    public CS_FriendSearchRecommend()
        : base((ushort)CSID.CS_FriendSearchRecommend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
