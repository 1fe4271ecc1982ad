using QarnLib;

namespace Share;

/// <summary>A ranking board; it replaces the board of the same index held.</summary>
public sealed class SC_RankBoard : Packet
{
    public E_RANK_INDEX rank_index;

    /// <summary>Seconds since 1970-01-01 UTC at which the ranking period ends.</summary>
    public int rankEndTime;

    /// <summary>Seconds since 1970-01-01 UTC at which the board is next refreshed.</summary>
    public int nextReloadTime;

    /// <summary>Kept as the board's page count.</summary>
    public int totalCount;

    public RankScoreAdditional[] scoreArr = [];

    public SC_RankBoard()
        : base((ushort)CSID.SC_RankBoard)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref rank_index);
        se.Serialize(ref rankEndTime);
        se.Serialize(ref nextReloadTime);
        se.Serialize(ref totalCount);
        se.SerializeVector(ref scoreArr);
    }

    public override string ToString() =>
        FormattableString.Invariant($"rank_index : {rank_index}, totalCount : {totalCount}, scoreCount : {scoreArr.Length}");
}
