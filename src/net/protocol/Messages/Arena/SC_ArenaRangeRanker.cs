using QarnLib;

namespace Share;

/// <summary>One range of a league's ranking; the i-th ranker holds rank rangeBegin + i.</summary>
public sealed class SC_ArenaRangeRanker : Packet
{
    public E_RESULT eResult;
    public E_ARENA_LEAGUE league;
    public byte rangeBegin;
    public byte rangeEnd;

    /// <summary>The ranking snapshot the range was taken from; ranges of another snapshot are stale.</summary>
    public byte snapshotIdx;

    public byte rankerCount;
    public ArenaCharRanker[] ranker = [];

    public SC_ArenaRangeRanker()
        : base((ushort)CSID.SC_ArenaRangeRanker)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        PackHelper.Serialize(se, ref league);
        se.Serialize(ref rangeBegin);
        se.Serialize(ref rangeEnd);
        se.Serialize(ref snapshotIdx);
        Sequences.Records(se, ref rankerCount, ref ranker);
    }
}
