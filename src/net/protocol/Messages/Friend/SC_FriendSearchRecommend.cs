/*
 * Carries a result and then the suggested characters as summaries, with a byte count that allows
 * at most 255 per message.
 */
using QarnLib;

namespace Share;

/// <summary>Recommended characters to befriend.</summary>
public sealed class SC_FriendSearchRecommend : Packet
{
    public E_RESULT result;
    public byte count;
    public CharacterInfoSummary[] infoSummaryArr = [];

    public SC_FriendSearchRecommend()
        : base((ushort)CSID.SC_FriendSearchRecommend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref infoSummaryArr);
    }
}
