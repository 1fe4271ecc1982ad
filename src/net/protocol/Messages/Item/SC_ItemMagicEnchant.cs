/*
 * Reports the outcome of an enchantment: the item and its level, the coin figures, and the dust
 * item with its remainder.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the enchantment.</summary>
public sealed class SC_ItemMagicEnchant : Packet
{
    public E_RESULT result;
    public long itemSerial;
    public byte magicEnchantLevel;
    public int coinAmount;
    public long remainCoinAmount;

    /// <summary>Serial of the magic dust item.</summary>
    public long magicDustItem;

    public ushort remainedDustItem;

    public SC_ItemMagicEnchant()
        : base((ushort)CSID.SC_ItemMagicEnchant)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref itemSerial);
        se.Serialize(ref magicEnchantLevel);
        // The coin amount is an int but the remaining balance is a long, so these neighbouring
        // calls take different widths on the wire.
        se.Serialize(ref coinAmount);
        se.Serialize(ref remainCoinAmount);
        se.Serialize(ref magicDustItem);
        se.Serialize(ref remainedDustItem);
    }
}
