/*
 * Carries rune changes to the game server and its answers back into the client's models. Each CS_
 * method builds a packet and passes it to SendLocked, which takes the lock of that packet type;
 * the SC_ method for the answer releases it, whatever the result. On success the handler edits the
 * inventory, the placed runes and the account first and raises its event last, so subscribers read
 * the updated state. SC_RelicList stands apart: it has no lock and no event, and only rebuilds a
 * character's placements.
 */
using Hearth;
using NNetwork;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The rune requests (equip, unequip, reinforce, upgrade, compose), one request lock each, and their answers, which
/// are mirrored into the inventory and account models before the matching event is raised with the result. Also the
/// server's list of the runes placed in relics.
/// </summary>
public static class PacketFlow_Rune
{
    /// <summary>
    /// Static events keep their subscribers until told otherwise, so the engine reset has to clear
    /// them.
    /// </summary>
    static PacketFlow_Rune() => Engine.RegisterReset(ResetEvents);

    /// <summary>
    /// Starts with an empty handler, as the other events do, so raising it needs no null check.
    /// </summary>
    public static event Action<E_RESULT> OnRuneEquiped = static _ => { };

    public static event Action<E_RESULT> OnRuneUnEquipted = static _ => { };

    /// <summary>
    /// The item is null on every result but success; on success it is the rune looked up in the
    /// inventory after the update.
    /// </summary>
    public static event Action<E_RESULT, ItemClientData?> OnRuneUpgraded = static (_, _) => { };

    public static event Action<E_RESULT, ItemClientData?> OnRuneComposed = static (_, _) => { };

    public static event Action<E_RESULT> OnRuneReinforced = static _ => { };

    private static void ResetEvents()
    {
        // Assigning drops all subscribers at once and puts the empty handler back, so raising
        // still works after a reset.
        OnRuneEquiped = static _ => { };
        OnRuneUnEquipted = static _ => { };
        OnRuneUpgraded = static (_, _) => { };
        OnRuneComposed = static (_, _) => { };
        OnRuneReinforced = static _ => { };
    }

    /// <summary>
    /// Read from the storage at each use, so a handler edits the model that is current when the
    /// answer arrives.
    /// </summary>
    private static InvenItemInformation Inventory => UserDataStorage.ItemInventoryInfo.Value;

    private static AccountInformation Account => UserDataStorage.AccountInfo.Value;

    private static void NotifyInventory() => UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);

    /// <summary>Sends under the request lock of T; nothing while a request of T awaits its answer.</summary>
    private static void SendLocked<T>(T packet) where T : Packet
    {
        if (PacketLock<T>.IsLock)
            return;
        // Taken before the send, so a second call made before the answer stops at the check above.
        PacketLock<T>.Lock();
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.SendToGameServer(packet);
    }

    public static void CS_Equip(long characterNumber, int relic, int positionInRelic, long itemSerial) =>
        SendLocked(new CS_RuneEquip { charNo = characterNumber, itemSerial = itemSerial, relic = relic, posInRelic = positionInRelic });

    /// <summary>The position and the cash the server may take are always sent as 0: the server finds the rune by its serial.</summary>
    public static void CS_UnEquip(long characterNumber, int relic, long itemSerial) =>
        SendLocked(new CS_RuneUnequip
        {
            charNo = characterNumber,
            from = new RuneSlot { relic = (short)relic, posInRelic = 0, itemSerial = itemSerial },
            reqUseUserCash = 0,
        });

    /// <summary>
    /// The count sent is the array's length, so the array must hold only real materials, with no
    /// unused places.
    /// </summary>
    public static void CS_Reinforce(long characterNumber, long itemSerial, long[] materialItemSerials) =>
        SendLocked(new CS_RuneReinforce { charNo = characterNumber, itemSerial = itemSerial, numOfMaterials = materialItemSerials.Length, materialSerials = materialItemSerials });

    public static void CS_Upgrade(long characterNumber, long itemSerial) =>
        SendLocked(new CS_RuneUpgrade { charNo = characterNumber, itemSerial = itemSerial });

    public static void CS_Compose(long characterNumber, long itemSerial, long[] materialSerials) =>
        SendLocked(new CS_RuneCompose { charNo = characterNumber, itemSerial = itemSerial, numOfMaterials = materialSerials.Length, materialSerials = materialSerials });

    /// <summary>Replaces the character's placed runes with the server's list.</summary>
    public static void SC_RelicList(SC_RuneRelicList packet)
    {
        var placed = Inventory.GetInventory(packet.charNo).EquipedRunes;
        // The packet is the full list, not a change to it, so entries left from before would be
        // stale.
        placed.Clear();
        for (int i = 0; i < packet.numOfSlots && i < packet.slots.Length; i++)
        {
            var slot = packet.slots[i];
            placed.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = slot.relic, Position = slot.posInRelic, Serial = slot.itemSerial });
        }
    }

    /// <summary>The replaced rune, which the server destroys, leaves the bag; the placed one stays in the rune store.</summary>
    public static void SC_Equip(SC_RuneEquip packet)
    {
        // Unlocked before the result is looked at, so a refused request can be tried again and a
        // subscriber can send the next one from within the event.
        PacketLock<CS_RuneEquip>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
        {
            var inventory = Inventory.GetInventory(packet.charNo);
            // Serial 0 means that no rune was replaced.
            if (packet.deletedItemSerial != 0)
            {
                inventory.Remove(packet.deletedItemSerial);
                // Bag and placements are separate lists, so the destroyed rune has to leave both.
                inventory.EquipedRunes.Remove(packet.deletedItemSerial);
            }
            // Position and serial come from the answer's target slot, not from the request.
            inventory.EquipedRunes.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = packet.to.relic, Position = packet.to.posInRelic, Serial = packet.to.itemSerial });
            Account.UpdateCoin(packet.remainedCoin);
        }
        // Raised for failures too, so subscribers must check the result.
        OnRuneEquiped(packet.result);
    }

    public static void SC_UnEquip(SC_RuneUnequip packet)
    {
        PacketLock<CS_RuneUnequip>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
        {
            // Only the placement goes; the rune itself is not removed from the inventory.
            Inventory.GetInventory(packet.charNo).EquipedRunes.Remove(packet.from.itemSerial);
            // The packet carries the balances left after the payment, so they are set as they are
            // and no cost is subtracted here.
            Account.UpdateCharacterCash(packet.remainCharCash);
            Account.UpdateUserCash(packet.remainUserCash);
            Account.UpdateCoin(packet.remainCoin);
        }
        OnRuneUnEquipted(packet.result);
    }

    /// <summary>A missed roll still spends the material and the gold; only a success brings the reinforced rune.</summary>
    public static void SC_Reinforce(SC_RuneReinforce packet)
    {
        PacketLock<CS_RuneReinforce>.Unlock();
        bool success = packet.result == E_RESULT.SUCCESSED;
        // These two results alone mean the roll took place; on any other, materials and coin stay
        // untouched.
        if (success || packet.result == E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL)
        {
            RemoveAll(Inventory.GetInventory(packet.charNo), packet.materialSerials, packet.numOfMaterials);
            if (success)
            {
                // Read only on success, since a missed roll leaves the rune as it was.
                Inventory.UpdateInvenItem(packet.runeItem);
                NotifyInventory();
            }
            Account.UpdateCoin(packet.remainedCoin);
        }
        OnRuneReinforced(packet.result);
    }

    /// <summary>
    /// Swaps the rune for its upgraded form, sets what is left of the consumed item, and moves the
    /// placement before the inventory notice, so listeners never see a relic slot that still names
    /// the old serial.
    /// </summary>
    public static void SC_Upgrade(SC_RuneUpgrade packet)
    {
        PacketLock<CS_RuneUpgrade>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
        {
            OnRuneUpgraded(packet.result, null);
            return;
        }
        var inventory = Inventory.GetInventory(packet.charNo);
        ReplaceRune(inventory, packet.itemSerial, packet.runeItem);
        // Sets the count that remains, not the amount used.
        inventory.UpdateItemStackCount(packet.consumedItem, (ushort)packet.consumedItemRemains);
        MovePlacement(inventory, packet.itemSerial, packet.runeItem.i64ItemSerial);
        NotifyInventory();
        Account.UpdateCoin(packet.remainedCoin);
        // Looked up by the new serial, so it has to come after ReplaceRune.
        OnRuneUpgraded(packet.result, inventory.GetRune(packet.runeItem.i64ItemSerial));
    }

    /// <summary>
    /// Works like SC_Upgrade, but spends material runes in place of a stackable item.
    /// </summary>
    public static void SC_Compose(SC_RuneCompose packet)
    {
        PacketLock<CS_RuneCompose>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
        {
            OnRuneComposed(packet.result, null);
            return;
        }
        var inventory = Inventory.GetInventory(packet.charNo);
        ReplaceRune(inventory, packet.itemSerial, packet.runeItem);
        RemoveAll(inventory, packet.materialSerials, packet.numOfMaterials);
        MovePlacement(inventory, packet.itemSerial, packet.runeItem.i64ItemSerial);
        NotifyInventory();
        Account.UpdateCoin(packet.remainedCoin);
        OnRuneComposed(packet.result, inventory.GetRune(packet.runeItem.i64ItemSerial));
    }

    private static void ReplaceRune(InventoryOfCharacter inventory, long oldSerial, InvenItem newRune)
    {
        // Removal comes first: if the new rune keeps the old serial, the reverse order would
        // delete the rune just added.
        inventory.Remove(oldSerial);
        inventory.AddOrUpdate(newRune, false);
    }

    private static void RemoveAll(InventoryOfCharacter inventory, long[] serials, int count)
    {
        // Stops at the smaller of the count and the array's length: a count of 5 with three
        // serials removes three, and a count of 0 never touches the array.
        for (int i = 0; i < count && i < serials.Length; i++)
            inventory.Remove(serials[i]);
    }

    /// <summary>A grown rune may come back under a new serial; its place in the relic carries over.</summary>
    private static void MovePlacement(InventoryOfCharacter inventory, long oldSerial, long newSerial)
    {
        var placed = inventory.EquipedRunes;
        // A rune that sits in no relic has no entry, so there is nothing to move.
        if (placed.ItemList.Find(entry => entry.Serial == oldSerial) is not { } entry)
            return;
        // Removed before the new entry is added, so an unchanged serial still ends with one entry.
        placed.Remove(oldSerial);
        placed.Add(new InventoryOfCharacter.RuneEquipedInfo { Relic = entry.Relic, Position = entry.Position, Serial = newSerial });
    }
}
