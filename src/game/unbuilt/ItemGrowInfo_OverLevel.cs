/*
 * Holds two item serials for an over-level request, while CreatePacket returns a new packet that
 * takes nothing from them.
 */
using Share;

namespace Ostrel;

public class ItemGrowInfo_OverLevel
{
    public long MainSerial { get; set; }

    public long m_subSerial;

    public ItemData? MainItemData => null;

    public CS_ItemGrowOverLv CreatePacket() => new();

    /// <summary>
    /// Leaves both serials as they are, so a reused instance keeps its earlier values.
    /// </summary>
    public void Clear()
    {
    }
}
