using NNetwork;
using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The item requests to the game server and the item answers and pushes from it: equipment presets, the active item
/// set, the four growth operations, magic enchanting, field use, locking, currency pushes, the inventory push and slot
/// updates. Every answer is applied in one order: release the lock, check the result, update the coins, apply it to
/// the inventory model, notify the inventory, refresh dependants, raise the event.
/// </summary>
public static class PacketFlow_Item
{
    public static event Action<long> OnItemLevelup = static _ => { };

    public static event Action<long, int> OnItemUpgrade = static (_, _) => { };

    public static event Action<long, int> OnItemCompose = static (_, _) => { };

    public static event Action<long> OnItemOverLevel = static _ => { };

    public static event Action OnItemMagicEnchant = static () => { };

    /// <summary>
    /// A growth request was refused: the smithy tabs give back what the request took from them. Level-up reports LEVUP,
    /// upgrade NEXT_WEAPON, compose COMPOSE, over-level OVERLV.
    /// </summary>
    public static event Action<E_ITEM_GROW_TYPE> OnItemGrowRefused = static _ => { };

    /// <summary>The selected character's worn items changed.</summary>
    public static event Action OnPlayerEquipChanged = static () => { };

    public static void RaisePlayerEquipChanged() => OnPlayerEquipChanged();

    private static InvenItemInformation Inventory => UserDataStorage.ItemInventoryInfo.Value;

    private static void NotifyInventory() => UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);

    private static void Send(Packet packet)
    {
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.SendToGameServer(packet);
    }

    /// <summary>Sends under the request lock of T; nothing while a request of T awaits its answer.</summary>
    private static void SendLocked<T>(T packet) where T : Packet
    {
        if (PacketLock<T>.IsLock)
            return;
        PacketLock<T>.Lock();
        Send(packet);
    }

    /// <summary>Puts the item into its own slot of the character's selected preset.</summary>
    public static void CS_CharacterEquipSet_Equip(long characterNumber, long itemSerial)
    {
        if (PacketLock<CS_CharacterEquipSet>.IsLock || CreatePacket_CharacterEquipSet(characterNumber, itemSerial, itemSerial) is not { } packet)
            return;
        SendLocked(packet);
    }

    /// <summary>Empties the item's slot of the character's selected preset.</summary>
    public static void CS_CharacterEquipSet_UnEquip(long characterNumber, long itemSerial)
    {
        if (PacketLock<CS_CharacterEquipSet>.IsLock || CreatePacket_CharacterEquipSet(characterNumber, itemSerial, 0) is not { } packet)
            return;
        SendLocked(packet);
    }

    /// <summary>Asks for a whole preset of serials in the character's selected preset.</summary>
    public static void CS_CharacterEquipSet_Equip(long characterNumber, long[] itemSerials)
    {
        var character = CharacterManager.GetCharacterObjectDataByCharacterNumber(characterNumber);
        CS_CharacterEquipSet_Equip(characterNumber, itemSerials, character?.SelectItemEquipSetIndex ?? 0);
    }

    public static void CS_CharacterEquipSet_Equip(long characterNumber, long[] itemSerials, int equipSetIndex) =>
        SendLocked(new CS_CharacterEquipSet
        {
            charNo = characterNumber,
            equipSetIdx = (byte)equipSetIndex,
            equipPreset = new EquipPreset { snArr = itemSerials },
        });

    /// <summary>
    /// The selected preset's serials with the hint item's slot set to <paramref name="equipItemSerial"/>; null for an
    /// unknown character, an item no inventory holds, or an item that is not equipment. The character's own preset
    /// changes only when the answer arrives.
    /// </summary>
    public static CS_CharacterEquipSet? CreatePacket_CharacterEquipSet(long characterNumber, long itemSerialForSlotHint, long equipItemSerial)
    {
        if (CharacterManager.GetCharacterObjectDataByCharacterNumber(characterNumber) is not { } character)
            return null;
        if (Inventory.GetItemClientData(itemSerialForSlotHint)?.ItemData is not { } row)
            return null;
        var slot = ItemDataTable.SubTypeToEquipSlotIndex(row.SubType);
        if (slot == E_CHARACTER_EQUIP_SLOT.MAX)
            return null;
        int preset = character.SelectItemEquipSetIndex;
        var serials = (long[])(character.GetEquipItemSetArr()[preset].snArr ?? new long[ItemEquipInfo.EQUIP_CHARSLOT_COUNT]).Clone();
        serials[(int)slot] = equipItemSerial;
        return new CS_CharacterEquipSet { charNo = characterNumber, equipSetIdx = (byte)preset, equipPreset = new EquipPreset { snArr = serials } };
    }

    public static void CS_ItemLevelup(ItemGrowInfo_Levelup levelUpInfo)
    {
        if (PacketLock<CS_ItemGrowLv>.IsLock)
            return;
        SendLocked(levelUpInfo.CreatePacket());
    }

    public static void CS_ItemUpgrade(ItemGrowInfo_Upgrade upgradeInfo)
    {
        if (PacketLock<CS_ItemGrowUpgrade>.IsLock)
            return;
        SendLocked(upgradeInfo.CreatePacket());
    }

    public static void CS_ItemCompose(ItemGrowInfo_Compose compoundInfo)
    {
        if (PacketLock<CS_ItemGrowCompose>.IsLock)
            return;
        SendLocked(compoundInfo.CreatePacket());
    }

    public static void CS_ItemOverLevel(ItemGrowInfo_OverLevel transcendInfo)
    {
        if (PacketLock<CS_ItemGrowOverLv>.IsLock)
            return;
        SendLocked(transcendInfo.CreatePacket());
    }

    public static void CS_ItemMagicEnchant(long itemSerial, int incrementlevel, int coinAmount) =>
        SendLocked(new CS_ItemMagicEnchant { itemSerial = itemSerial, incrementMagicEnchantLv = (byte)incrementlevel, coinAmount = coinAmount });

    public static void CS_CharacterSetCurrentItemSet(long characterNumber, uint setItemIndex, E_PRESET_TYPE presetType) =>
        SendLocked(new CS_CharacterSetUsedItemSet { charNo = characterNumber, skillPresetType = presetType, usedItemSetIndex = setItemIndex });

    /// <summary>
    /// Refused while the field-use lock is held, but the send itself leaves the lock released and shows nothing, so
    /// a second use can go out before the first answer.
    /// </summary>
    public static void CS_FieldUseItem(long itemSerial)
    {
        if (PacketLock<CS_FieldUseItem>.IsLock)
            return;
        PacketLock<CS_FieldUseItem>.Lock(false, false);
        Send(new CS_FieldUseItem { itemSerial = itemSerial });
    }

    public static void CS_ItemLock(long itemSerial, bool isLock) => Send(new CS_ItemLock { itemSerial = itemSerial, isLock = isLock });

    public static void SC_UpdateCoinCash(SC_UpdateCoinCash packet)
    {
        Inventory.OnSC_UpdateCoinCash(packet);
        NotifyInventory();
    }

    public static void SC_InvenItem(SC_InvenItem packet)
    {
        Inventory.OnSN_InvenItem(packet);
        NotifyInventory();
    }

    /// <summary>Slot updates; equipment dropped by a field monster is offered for wearing at once.</summary>
    public static void SC_ItemUpdateSlot(SC_ItemUpdateSlot packet)
    {
        Inventory.OnSC_ItemUpdateSlot(packet);
        NotifyInventory();
        if (packet.rewardWhy != E_REWARD_WHY.FIELD_MOB)
            return;
        var items = new ItemClientData[Math.Min(packet.invenItemArrCnt, packet.invenItemArr.Length)];
        for (int i = 0; i < items.Length; i++)
            items[i] = ItemClientData.Create(packet.invenItemArr[i]);
        EquipDirectlyManager.instance?.OnItemReceived(EquipDirectlyManager.RewardType.Field, items);
    }

    public static void SC_CharacterEquipSet(SC_CharacterEquipSet packet)
    {
        PacketLock<CS_CharacterEquipSet>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
        {
            Inventory.m_SortForced = true;
            CharacterManager.OnSC_CharacterEquipSet(packet);
            NotifyInventory();
            UI_ItemInfoPopupBoth.HideAll();
            RefreshController(CharacterManager.GetCharacterObject(packet.charNo));
            if (packet.charNo == UserDataStorage.AccountInfo.Value.SelectedCharacterNumber)
                OnPlayerEquipChanged();
        }
        else
            GameServerHandler.LogOnFail(packet, packet.eResult);
        EquipDirectlyManager.instance?.ValidateCandidates();
    }

    /// <summary>Another player's worn items changed.</summary>
    public static void SC_CharacterEquipSetHost(SC_CharacterEquipSetHost packet)
    {
        CharacterManager.OnSC_CharacterEquipSetHost(packet);
        RefreshController(CharacterManager.GetCharacterObject(packet.charNo));
    }

    private static void RefreshController(LivingObject? actor)
    {
        if (actor.IsAlive() && actor!.Controllers?.NController is { } controller)
            controller.UpdateData();
    }

    public static void SC_ItemLevelup(SC_ItemGrowLv packet)
    {
        PacketLock<CS_ItemGrowLv>.Unlock();
        if (Failed(packet, packet.eResult))
        {
            OnItemGrowRefused(E_ITEM_GROW_TYPE.LEVUP);
            return;
        }
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
        Inventory.OnSC_ItemGrowLv(packet);
        NotifyInventory();
        OnItemLevelup(packet.itemSerialMain);
    }

    public static void SC_ItemUpgrade(SC_ItemGrowUpgrade packet)
    {
        PacketLock<CS_ItemGrowUpgrade>.Unlock();
        if (Failed(packet, packet.result))
        {
            OnItemGrowRefused(E_ITEM_GROW_TYPE.NEXT_WEAPON);
            return;
        }
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
        Inventory.OnSC_ItemGrowUpgrade(packet);
        NotifyInventory();
        RefreshController(CharacterManager.Player);
        OnItemUpgrade(packet.newItem.i64ItemSerial, 0);
    }

    public static void SC_ItemCompose(SC_ItemGrowCompose packet)
    {
        PacketLock<CS_ItemGrowCompose>.Unlock();
        if (Failed(packet, packet.eResult))
        {
            OnItemGrowRefused(E_ITEM_GROW_TYPE.COMPOSE);
            return;
        }
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
        Inventory.OnSC_ItemGrowCompose(packet);
        NotifyInventory();
        RefreshController(CharacterManager.Player);
        OnItemCompose(packet.newItem.i64ItemSerial, 0);
    }

    public static void SC_ItemOverLevel(SC_ItemGrowOverLv packet)
    {
        PacketLock<CS_ItemGrowOverLv>.Unlock();
        if (Failed(packet, packet.eResult))
        {
            OnItemGrowRefused(E_ITEM_GROW_TYPE.OVERLV);
            return;
        }
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
        Inventory.OnSC_ItemGrowOverLv(packet);
        NotifyInventory();
        OnItemOverLevel(packet.itemSerialMain);
    }

    /// <summary>A refused enchant changes nothing and shows the error of its result, as the growth answers do.</summary>
    public static void SC_ItemMagicEnchant(SC_ItemMagicEnchant packet)
    {
        PacketLock<CS_ItemMagicEnchant>.Unlock();
        if (Failed(packet, packet.result))
            return;
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoinAmount);
        Inventory.OnSC_ItemMagicEnchant(packet);
        NotifyInventory();
        OnItemMagicEnchant();
    }

    /// <summary>The character's chosen item set of one preset, with that preset's status from the server.</summary>
    public static void SC_CharacterSetCurrentItemSet(SC_CharacterSetUsedItemSet packet)
    {
        PacketLock<CS_CharacterSetUsedItemSet>.Unlock();
        if (Failed(packet, packet.eResult))
            return;
        int index = CharacterManager.IndexAtCharacterObjectDataCharacterNumber(packet.charNo);
        if (CharacterManager.GetCharacterObjectDataByIndex(index) is not { } character)
            return;
        int preset = (int)packet.skillPresetType;
        var selected = character.ItemSetInfo.SelectedSetIndices;
        while (selected.Count <= preset)
            selected.Add(0);
        selected[preset] = packet.currentItemSetIndex;
        PacketFlow.ApplyPresetStatus(character, preset, packet.statusData);
        character.CalcStatusCurrentFromServerData();
        CharacterManager.Notify_OnCharacterSetItemChanged(character);
    }

    /// <summary>Releases the field-use lock and applies the remaining count, whatever the result.</summary>
    public static void SC_FieldUseItem(SC_FieldUseItem packet)
    {
        PacketLock<CS_FieldUseItem>.Unlock();
        Inventory.OnSC_FieldUseItem(packet);
    }

    public static void SC_ItemLock(SC_ItemLock packet) => Inventory.OnSC_ItemLock(packet);

    private static bool Failed(Packet packet, E_RESULT result)
    {
        if (result == E_RESULT.SUCCESSED)
            return false;
        GameServerHandler.LogOnFail(packet, result);
        return true;
    }
}
