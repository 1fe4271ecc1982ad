/*
 * Passes three long totals to the serializer in the order coin, charCash, userCash; they share one
 * type, so the compiler would not notice a swap.
 */
using QarnLib;

namespace Share;

/// <summary>The new coin and cash totals, sent unasked.</summary>
public sealed class SC_UpdateCoinCash : Packet
{
    public long coin;
    public long charCash;
    public long userCash;

    public SC_UpdateCoinCash()
        : base((ushort)CSID.SC_UpdateCoinCash)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref coin);
        se.Serialize(ref charCash);
        se.Serialize(ref userCash);
    }
}
