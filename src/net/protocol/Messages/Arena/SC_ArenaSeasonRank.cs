/*
 * Carries a result code and the character's season rank record.
 */
using QarnLib;

namespace Share;

/// <summary>The character's arena rank in the current season.</summary>
public sealed class SC_ArenaSeasonRank : Packet
{
    public E_RESULT eResult;
    public ArenaCharSeasonRank rank;

    public SC_ArenaSeasonRank()
        : base((ushort)CSID.SC_ArenaSeasonRank)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        // Runs for a failed result too, so the record is always in the body.
        rank.Serialize(se);
    }
}
