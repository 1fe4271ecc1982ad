using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The ranking boards whose rewards are waiting: an int32 count kept in no field, then the boards as int32.</summary>
public sealed class SC_RankRewardNotify : Packet
{
    public E_RANK_INDEX[] rankIndexs = [];

    public SC_RankRewardNotify()
        : base((ushort)CSID.SC_RankRewardNotify)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        int count = 0;
        int n = Sequences.Count(se, ref count, rankIndexs.Length, sizeof(int));
        if (se.IsReading())
            rankIndexs = new E_RANK_INDEX[n];
        for (int i = 0; i < n; i++)
            se.Serialize(ref Unsafe.As<E_RANK_INDEX, int>(ref rankIndexs[i]));
    }
}
