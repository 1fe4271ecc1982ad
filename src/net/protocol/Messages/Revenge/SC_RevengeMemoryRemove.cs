using QarnLib;

namespace Share;

/// <summary>A remembered character was dropped.</summary>
public sealed class SC_RevengeMemoryRemove : Packet
{
    public E_RESULT result;
    public long targetCharNo;

    /// <summary>The character was killed; it then leaves the recent killers too.</summary>
    public bool isKilled;

    public SC_RevengeMemoryRemove()
        : base((ushort)CSID.SC_RevengeMemoryRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref targetCharNo);
        se.Serialize(ref isKilled);
    }
}
