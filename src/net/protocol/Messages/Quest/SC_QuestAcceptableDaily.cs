/*
 * Carries the daily offer in one pass of SerializeBody, which both fills the fields when reading
 * and emits them when writing. The order of its calls is the wire layout.
 */
using QarnLib;

namespace Share;

/// <summary>The daily quest offer.</summary>
public sealed class SC_QuestAcceptableDaily : Packet
{
    public int renewalSeq;

    /// <summary>Cash price of a renewal.</summary>
    public int renewalCash;

    /// <summary>Daily quests received today.</summary>
    public int receiveToday;

    public long remainCharCash;

    /// <summary>Unix time.</summary>
    public int expireTime;

    public uint groupCnount;
    public uint[] groupArr = [];
    public long remainUserCash;

    public SC_QuestAcceptableDaily()
        : base((ushort)CSID.SC_QuestAcceptableDaily)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref renewalSeq);
        se.Serialize(ref renewalCash);
        se.Serialize(ref receiveToday);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref expireTime);
        // The list sits in mid-body: remainUserCash starts where the last group ends, so a wrong
        // count would shift it.
        Sequences.Values(se, ref groupCnount, ref groupArr);
        se.Serialize(ref remainUserCash);
    }
}
