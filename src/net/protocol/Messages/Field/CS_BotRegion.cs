using QarnLib;

namespace Share;

/// <summary>A bot owned by the own character entered or left a region.</summary>
public sealed class CS_BotRegion : Packet
{
    public long ownerCharNo;
    public uint botActorId;
    public E_REGION_TYPE regionType;

    /// <summary>Scene id × 10000 + the region's local index.</summary>
    public uint regionIndex;

    public E_REGION_ACTION regionAction;

    public CS_BotRegion()
        : base((ushort)CSID.CS_BotRegion)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref ownerCharNo);
        se.Serialize(ref botActorId);
        PackHelper.Serialize(se, ref regionType);
        se.Serialize(ref regionIndex);
        PackHelper.Serialize(se, ref regionAction);
    }
}
