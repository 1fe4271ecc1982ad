using QarnLib;

namespace Share;

/// <summary>Result of founding a guild.</summary>
public sealed class SC_GuildCreate : Packet
{
    public E_RESULT result;

    /// <summary>Coins left after the founding cost.</summary>
    public long remainCoin;

    public SC_GuildCreate()
        : base((ushort)CSID.SC_GuildCreate)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref remainCoin);
    }
}
