/*
 * Answers a purchase by repeating the shop and product indexes, then giving the character, the
 * item and the remaining honour. The item is serialized even when result reports a failure.
 */
using QarnLib;

namespace Share;

/// <summary>The result of a rune shop purchase, with the bought item.</summary>
public sealed class SC_RuneShopBuyProduct : Packet
{
    public E_RESULT result;
    public uint invenIndex;
    public ushort productIndex;
    public long charNo;
    public InvenItem invenItem;
    public long remainHonor;

    public SC_RuneShopBuyProduct()
        : base((ushort)CSID.SC_RuneShopBuyProduct)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref invenIndex);
        se.Serialize(ref productIndex);
        se.Serialize(ref charNo);
        invenItem.Serialize(se);
        se.Serialize(ref remainHonor);
    }
}
