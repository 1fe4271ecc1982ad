using QarnLib;

namespace Share;

/// <summary>A monster wave of a zone was cleared.</summary>
public sealed class SC_WaveCleared : Packet
{
    public int clearedWave;

    /// <summary>Countdown before the next wave starts.</summary>
    public int countdown;

    /// <summary>Scene id × 10000 + the wave's local index.</summary>
    public uint waveIndex;

    public SC_WaveCleared()
        : base((ushort)CSID.SC_WaveCleared)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref clearedWave);
        se.Serialize(ref countdown);
        se.Serialize(ref waveIndex);
    }
}
