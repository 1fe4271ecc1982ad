using Hearth;
using System.Globalization;
using Share;

namespace Ostrel;

public partial class InvenItemInformation
{
    public void OnSC_UpdateCoinCash(SC_UpdateCoinCash packet)
    {
        Account.UpdateCoin(packet.coin);
        Account.UpdateCharacterCash(packet.charCash);
        Account.UpdateUserCash(packet.userCash);
    }

    /// <summary>The inventory push: every record goes to its own owner's inventory, as part of the initial load.</summary>
    public void OnSN_InvenItem(SC_InvenItem packet)
    {
        if ((E_SEND_INVEN_TYPE)packet.invenType is not (E_SEND_INVEN_TYPE.COMMON or E_SEND_INVEN_TYPE.PREVIEW_EQUIP or E_SEND_INVEN_TYPE.CHARACTER))
            return;
        foreach (var record in packet.pInvenItem)
            GetInventory(record.ownerCharNo).AddOrUpdate(record, true);
    }

    public void OnSC_ItemUpdateSlot(SC_ItemUpdateSlot packet)
    {
        for (int i = 0; i < packet.invenItemArrCnt && i < packet.invenItemArr.Length; i++)
            GetInventory(packet.invenItemArr[i].ownerCharNo).AddOrUpdate(packet.invenItemArr[i], false);
    }

    /// <summary>A successful sale: the item leaves the bag and the gold it fetched is shown, when the bag held it.</summary>
    public void OnSA_ItemSell(SC_ItemSell packet)
    {
        var sold = GetItemClientData(packet.itemSerial);
        UpdateInvenItemStackCount(packet.itemSerial, 0);
        EquipDirectlyManager.instance?.ValidateCandidates();
        if (sold?.ItemData is not null)
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, SELL_GOLD_FORMAT, sold.Price));
    }

    public void OnSA_ItemListSell(SC_ItemListSell packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            ShowError(packet.eResult);
            return;
        }
        for (int i = 0; i < packet.soldItemSerialArrCnt && i < packet.soldItemSerialArr.Length; i++)
            UpdateInvenItemStackCount(packet.soldItemSerialArr[i], 0);
        EquipDirectlyManager.instance?.ValidateCandidates();
    }

    public void OnSA_ShopBuy(SC_ShopBuyProduct packet)
    {
        var account = Account;
        account.UpdateCoin(packet.remainCoin);
        account.UpdateCharacterCash(packet.remainCharCash);
        account.UpdateUserCash(packet.remainUserCash);
        account.UpdateOpal(packet.remainOpal);
        account.UpdateHonor(packet.remainHonor);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        var inventory = GetPlayerInventory();
        for (int i = 0; i < packet.invenItemCount && i < packet.invenItemArr.Length; i++)
            inventory.AddOrUpdate(packet.invenItemArr[i], false);
        ShopManager.SetPurchaseLimitInfo(packet.purchaseLimit);
        Sort();
    }

    /// <summary>The main item takes its new level and experience, the materials disappear, and the selection is emptied.</summary>
    public void OnSC_ItemGrowLv(SC_ItemGrowLv packet)
    {
        var main = GetInvenItem(packet.itemSerialMain);
        main.nLv = packet.lv;
        main.i64Exp = packet.exp;
        UpdateInvenItem(main);
        for (int i = 0; i < packet.itemMaterialCount && i < packet.itemSerialMaterialArr.Length; i++)
            UpdateInvenItemStackCount(packet.itemSerialMaterialArr[i], 0);
        var levelUp = UserDataStorage.ItemGrowInfo_LevelUp.Value;
        if (packet.lv == ItemDataTable.CalcMaxLevel(main))
        {
            levelUp.MainItemSerial = 0;
            levelUp.m_SubItemSerials.Clear();
        }
        levelUp.RemoveSubMaterialAll();
        UserDataStorage.ItemGrowInfo_LevelUp.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// The upgraded item arrives and the consumed stone's stack shrinks; the target itself is not removed. A worn
    /// piece upgraded into another shows on the player at once, as it does to the others of the field.
    /// </summary>
    public void OnSC_ItemGrowUpgrade(SC_ItemGrowUpgrade packet)
    {
        UpdateInvenItem(packet.newItem);
        if (CharacterManager.GetSelectedCharacterObjectData()?.IsEquipedItem(packet.newItem.i64ItemSerial) == true)
            RefreshPlayerParts();
        UpdateInvenItemStackCount(packet.consumedItem, packet.stackAfterConsume);
        var upgrade = UserDataStorage.ItemGrowInfo_Upgrade.Value;
        upgrade.MainSerial = 0;
        upgrade.m_resultItemSerial = 0;
        UserDataStorage.ItemGrowInfo_Upgrade.NotifyValueChange(ParameterType.None);
    }

    public void OnSC_ItemGrowOverLv(SC_ItemGrowOverLv packet)
    {
        var main = GetInvenItem(packet.itemSerialMain);
        main.byOverLv = packet.itemOverLv;
        UpdateInvenItem(main);
        UpdateInvenItemStackCount(packet.itemSerialMaterial, 0);
        var overLevel = UserDataStorage.ItemGrowInfo_OverLevel.Value;
        overLevel.MainSerial = 0;
        overLevel.m_subSerial = 0;
        UserDataStorage.ItemGrowInfo_OverLevel.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// The composed item arrives, both consumed items disappear, and the selected character's presets take the
    /// serials the answer names; the player's model and status follow.
    /// </summary>
    public void OnSC_ItemGrowCompose(SC_ItemGrowCompose packet)
    {
        UpdateInvenItem(packet.newItem);
        UpdateInvenItemStackCount(packet.itemSerialMain, 0);
        UpdateInvenItemStackCount(packet.itemSerialSub, 0);
        var compose = UserDataStorage.ItemGrowInfo_Compose.Value;
        compose.MainSerial = 0;
        compose.m_subSerial = 0;
        UserDataStorage.ItemGrowInfo_Compose.NotifyValueChange(ParameterType.None);
        if (CharacterManager.GetSelectedCharacterObjectData() is { } character)
        {
            for (int preset = 0; preset < packet.equipPresetArr.Length && preset < ItemEquipInfo.EQUIP_SET_COUNT; preset++)
            {
                var serials = packet.equipPresetArr[preset].snArr ?? [];
                for (int slot = 0; slot < serials.Length && slot < ItemEquipInfo.EQUIP_CHARSLOT_COUNT; slot++)
                {
                    var record = serials[slot] == 0 ? new InvenItem() : GetInvenItem(serials[slot]);
                    if (preset == character.SelectItemEquipSetIndex)
                        character.SetInvenItem(record, slot);
                    else
                        character.SetInvenItem(record, slot, (E_PRESET_TYPE)preset);
                }
            }
        }
        CharacterManager.CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        RefreshPlayerEquipment();
    }

    /// <summary>Reloads the local player's eight parts and status after its worn items changed.</summary>
    private static void RefreshPlayerEquipment()
    {
        if (RefreshPlayerParts() is not { } player)
            return;
        player.CharacterData.CalcStatusCurrent();
        PacketFlow_Item.RaisePlayerEquipChanged();
    }

    // The local player's eight parts follow the selected character's worn items; a part already worn loads nothing.
    private static CharacterObject? RefreshPlayerParts()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.CharacterData != CharacterManager.GetSelectedCharacterObjectData() || player.Controllers?.NController is null)
            return null;
        for (int slot = 0; slot < (int)E_CHARACTER_EQUIP_SLOT.MAX; slot++)
            CharacterManager.UpdateCharacterPart(player, (E_CHARACTER_EQUIP_SLOT)slot, false);
        return player;
    }

    public void OnSC_ItemLock(SC_ItemLock packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
        {
            ShowError(packet.result);
            return;
        }
        if (GetItemClientData(packet.itemSerial) is not { } item)
            return;
        item.SetIsLock(packet.isLock);
        UpdateInvenItem(item.ToInvenItem());
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        UI_ItemInfoPopupBoth.UpdateRightItemSerial(packet.itemSerial);
    }

    /// <summary>The new item capacity is already set by the purchase traffic; the screens only need telling.</summary>
    public void ShopBuyCharInventorySlot(SC_ShopBuyCharInventorySlot packet) =>
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);

    /// <summary>Applied whatever the result: the server's remaining count is the truth.</summary>
    public void OnSC_FieldUseItem(SC_FieldUseItem packet)
    {
        UserDataStorage.RaiseFieldItemChanged(packet.itemSerial, packet.remainCount);
        UpdateInvenItemStackCount(packet.itemSerial, packet.remainCount);
    }

    public void OnSC_ItemMagicEnchant(SC_ItemMagicEnchant packet)
    {
        UpdateInvenItemStackCount(packet.magicDustItem, packet.remainedDustItem);
        var item = GetInvenItem(packet.itemSerial);
        item.magicEnchantLv = packet.magicEnchantLevel;
        UpdateInvenItem(item);
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager!.GetLoadedUI<UI_Enchant_Popup>() : null;
        if (popup.IsAlive())
            popup!.UpdateView(packet.itemSerial);
    }

    /// <summary>The result's member name, or its number when it names none.</summary>
    private static void ShowError(E_RESULT result) =>
        UI_NMessageBox.Show(ERROR_TITLE, Enum.IsDefined(result) ? result.ToString() : ((int)result).ToString(CultureInfo.InvariantCulture));
}
