/*
 * Requests part of one league's ranking by sending the character, the league and two one-byte
 * bounds.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for a range of the ranking of one league.</summary>
public sealed class CS_ArenaRangeRanker : Packet
{
    public long charNo;
    public E_ARENA_LEAGUE league;

    /// <summary>1-based.</summary>
    public byte rangeBegin;

    /// <summary>
    /// A byte, so the range cannot reach past rank 255.
    /// </summary>
    public byte rangeEnd;

    public CS_ArenaRangeRanker()
        : base((ushort)CSID.CS_ArenaRangeRanker)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref league);
        se.Serialize(ref rangeBegin);
        se.Serialize(ref rangeEnd);
    }
}
