using QarnLib;

namespace Share;

/// <summary>The items of an inventory, sent unasked.</summary>
public sealed class SC_InvenItem : Packet
{
    /// <summary>An E_SEND_INVEN_TYPE value.</summary>
    public byte invenType;

    public int nCnt;
    public InvenItem[] pInvenItem = [];

    public SC_InvenItem()
        : base((ushort)CSID.SC_InvenItem)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref invenType);
        Sequences.Records(se, ref nCnt, ref pInvenItem);
    }
}
