/*
 * Asks to compose two items, named by serial; the main item goes first, and swapping the calls
 * would exchange their roles.
 */
using QarnLib;

namespace Share;

/// <summary>Compose two items.</summary>
public sealed class CS_ItemGrowCompose : Packet
{
    public long itemSerialMain;
    public long itemSerialSub;

    public CS_ItemGrowCompose()
        : base((ushort)CSID.CS_ItemGrowCompose)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref itemSerialMain);
        se.Serialize(ref itemSerialSub);
    }
}
