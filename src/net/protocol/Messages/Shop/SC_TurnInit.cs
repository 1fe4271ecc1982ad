using QarnLib;

namespace Share;

/// <summary>The whole turn schedule: the fields of one turn travel together, turn by turn.</summary>
public sealed class SC_TurnInit : Packet
{
    public int turnCount;
    public int[] turnType = [];
    public int[] turnSeq = [];
    public long[] remainSec = [];

    /// <summary>Type and sequence as int32, then the seconds as int64.</summary>
    private const int TurnBytes = 16;

    public SC_TurnInit()
        : base((ushort)CSID.SC_TurnInit)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        int turns = Sequences.Count(se, ref turnCount, turnType.Length, TurnBytes);
        if (se.IsReading())
        {
            turnType = new int[turns];
            turnSeq = new int[turns];
            remainSec = new long[turns];
        }
        for (int i = 0; i < turns; i++)
        {
            se.Serialize(ref turnType[i]);
            se.Serialize(ref turnSeq[i]);
            se.Serialize(ref remainSec[i]);
        }
    }
}
