/*
 * Carries a result, two fixed blocks of three reward counters and a counted list of entry nodes,
 * with no early exit on failure.
 */
using QarnLib;

namespace Share;

/// <summary>Entry state and accrued-reward counters of the dungeons.</summary>
public sealed partial class SC_IndunInfo : Packet
{
    public E_RESULT result;

    /// <summary>Normal play, always three.</summary>
    public AccrueRewardCounter[] accrueRewardCounter = new AccrueRewardCounter[3];

    /// <summary>Elite play, always three.</summary>
    public AccrueRewardCounter[] eliteAccrueRewardCounter = new AccrueRewardCounter[3];

    public int numOfNodes;
    public IndunEntryNode[] nodes = [];

    public SC_IndunInfo()
        : base((ushort)CSID.SC_IndunInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // The length 3 is passed as a constant with no count field, so it must agree with the
        // array sizes set above.
        Sequences.FixedRecords(se, ref accrueRewardCounter, 3);
        Sequences.FixedRecords(se, ref eliteAccrueRewardCounter, 3);
        Sequences.Records(se, ref numOfNodes, ref nodes);
    }
}
