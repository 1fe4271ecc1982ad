/*
 * Carries a result and then one live-state record per entry, with a byte count that limits a
 * message to 255 records.
 */
using QarnLib;

namespace Share;

/// <summary>Online state of the friends.</summary>
public sealed class SC_FriendMemberListLive : Packet
{
    public E_RESULT result;
    public byte count;
    public UserInfoSummaryLive[] userInfoLiveArr = [];

    public SC_FriendMemberListLive()
        : base((ushort)CSID.SC_FriendMemberListLive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref userInfoLiveArr);
    }
}
