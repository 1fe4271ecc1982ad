/*
 * Holds the main and sub item serials for a compose request, both 0 until set.
 */
using Share;

namespace Ostrel;

public class ItemGrowInfo_Compose
{
    public long MainSerial { get; set; }

    public long m_subSerial;

    public ItemData? MainItemData => null;

    public CS_ItemGrowCompose CreatePacket() => new();

    public void Clear()
    {
    }
}
