/*
 * Static rune handlers whose short names drop the Rune part of their packet types, so SC_Equip
 * takes SC_RuneEquip. They return without reading the packet.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Rune
{
    public static void SC_Equip(SC_RuneEquip packet)
    {
    }

    public static void SC_UnEquip(SC_RuneUnequip packet)
    {
    }

    public static void SC_Reinforce(SC_RuneReinforce packet)
    {
    }

    public static void SC_Compose(SC_RuneCompose packet)
    {
    }

    public static void SC_Upgrade(SC_RuneUpgrade packet)
    {
    }

    public static void SC_RelicList(SC_RuneRelicList packet)
    {
    }
}
