/*
 * Static entry points for items: equipment sets, inventory, growth, locks, coins and field use,
 * with events for equipment, upgrade and compose changes. Handlers return without reading their
 * packet, and the events keep no subscribers, so nothing here notifies other code.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Item
{
    /// <summary>
    /// Nothing is read from the array, so null or empty itemSerials pass through without an
    /// exception.
    /// </summary>
    public static void CS_CharacterEquipSet_Equip(long characterNumber, long[] itemSerials, int equipSetIndex)
    {
    }

    public static void SC_CharacterEquipSet(SC_CharacterEquipSet packet)
    {
    }

    public static void SC_CharacterEquipSetHost(SC_CharacterEquipSetHost packet)
    {
    }

    public static void SC_CharacterSetCurrentItemSet(SC_CharacterSetUsedItemSet packet)
    {
    }

    public static void SC_InvenItem(SC_InvenItem packet)
    {
    }

    /// <summary>
    /// Takes SC_ItemGrowLv; the over-level, compose and upgrade handlers below also take ItemGrow
    /// types whose names differ from their own.
    /// </summary>
    public static void SC_ItemLevelup(SC_ItemGrowLv packet)
    {
    }

    public static void SC_ItemOverLevel(SC_ItemGrowOverLv packet)
    {
    }

    public static void SC_ItemCompose(SC_ItemGrowCompose packet)
    {
    }

    public static void SC_ItemUpgrade(SC_ItemGrowUpgrade packet)
    {
    }

    public static void SC_ItemUpdateSlot(SC_ItemUpdateSlot packet)
    {
    }

    public static void SC_ItemLock(SC_ItemLock packet)
    {
    }

    public static void SC_ItemMagicEnchant(SC_ItemMagicEnchant packet)
    {
    }

    public static void SC_UpdateCoinCash(SC_UpdateCoinCash packet)
    {
    }

    public static void CS_FieldUseItem(long itemSerial)
    {
    }

    public static void SC_FieldUseItem(SC_FieldUseItem packet)
    {
    }

    /// <summary>
    /// The accessors drop the handler, so += and -= are legal but have no effect.
    /// </summary>
    public static event Action OnPlayerEquipChanged { add { } remove { } }

    /// <summary>
    /// The same Action&lt;long, int&gt; shape as OnItemCompose, so a handler attached to the wrong
    /// one still compiles.
    /// </summary>
    public static event Action<long, int> OnItemUpgrade { add { } remove { } }

    public static event Action<long, int> OnItemCompose { add { } remove { } }
}
