/*
 * Names the bot by its owner's character number and its actor id, then the region and whether it
 * was entered or left.
 */
using QarnLib;

namespace Share;

/// <summary>A bot entered or left a region.</summary>
public sealed class SC_BotRegion : Packet
{
    public long ownerCharNo;
    public uint botActorId;
    public E_REGION_TYPE regionType;
    public uint regionIndex;
    public E_REGION_ACTION regionAction;

    public SC_BotRegion()
        : base((ushort)CSID.SC_BotRegion)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Same fields in the same order as CS_BotRegion.
        se.Serialize(ref ownerCharNo);
        se.Serialize(ref botActorId);
        PackHelper.Serialize(se, ref regionType);
        se.Serialize(ref regionIndex);
        PackHelper.Serialize(se, ref regionAction);
    }
}
