using QarnLib;

namespace Share;

/// <summary>The character's arena record and the current season.</summary>
public sealed class SC_ArenaSeasonRecord : Packet
{
    public E_RESULT eResult;
    public ArenaCharSeasonRecord record;
    public int currentSeasonNum;

    /// <summary>Seconds since 1970-01-01 UTC at which the season ends.</summary>
    public int currentSeasonEndServerTime;

    public SC_ArenaSeasonRecord()
        : base((ushort)CSID.SC_ArenaSeasonRecord)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        record.Serialize(se);
        se.Serialize(ref currentSeasonNum);
        se.Serialize(ref currentSeasonEndServerTime);
    }
}
