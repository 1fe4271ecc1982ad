/*
 * Holds one main item serial and a list of sub item serials, empty at first, for a level-up
 * request.
 */
using Share;

namespace Ostrel;

public class ItemGrowInfo_Levelup
{
    public long MainItemSerial { get; set; }

    public List<long> m_SubItemSerials = [];

    public void RemoveSubMaterialAll()
    {
    }

    public CS_ItemGrowLv CreatePacket() => new();

    public void Clear()
    {
    }
}
