/*
 * Asks to raise an item's magic enchant level, sending its serial, the increment and the coin
 * amount.
 */
using QarnLib;

namespace Share;

/// <summary>Raise an item's magic enchant level.</summary>
public sealed class CS_ItemMagicEnchant : Packet
{
    public long itemSerial;

    /// <summary>Levels to add.</summary>
    public byte incrementMagicEnchantLv;

    /// <summary>Coin spent.</summary>
    public int coinAmount;

    public CS_ItemMagicEnchant()
        : base((ushort)CSID.CS_ItemMagicEnchant)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerial);
        // A byte holds the increment, so one request can add at most 255 levels.
        se.Serialize(ref incrementMagicEnchantLv);
        se.Serialize(ref coinAmount);
    }
}
