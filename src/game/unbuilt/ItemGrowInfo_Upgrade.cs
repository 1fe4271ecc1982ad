/*
 * Holds a main and a result serial beside a factory that returns a new upgrade packet without
 * copying either in.
 */
using Share;

namespace Ostrel;

public class ItemGrowInfo_Upgrade
{
    public long MainSerial { get; set; }

    public long m_resultItemSerial;

    public CS_ItemGrowUpgrade CreatePacket() => new();

    public void Clear()
    {
    }
}
