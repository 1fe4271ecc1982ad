using Hearth;
using System.Globalization;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>Whether one more purchase fits what the player may hold, and the purchases other features start.</summary>
public partial class ShopManager
{
    public const string NOTICE_TITLE = "알림";
    public const string CANNOT_BUY_TEXT = "더 이상 구매가 불가능합니다.";
    public const string CANNOT_BUY_MORE_FORMAT = "<onlyusejongsung={0}><은> {1}개씩 구매 가능하며, 현재 더 이상 구매할 수 없습니다.";

    /// <summary>The most storage slots a character may buy up to.</summary>
    public const long MAX_STORAGE_COUNT = 200;

    private static InvenItemInformation? Inventory => UserDataStorage.ItemInventoryInfo.Value;

    private static TicketInfos? Tickets => UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos;

    /// <summary>The stack the player holds of an item index; 0 without an inventory.</summary>
    private static long HeldStack(int itemIndex) =>
        Inventory is { } inventory ? inventory.GetPlayerInventory().GetInvenItemByItemIndex(itemIndex).wStackCnt : 0;

    /// <summary>Whether one more purchase would be more than the player may hold of the product's item or tickets.</summary>
    public bool IsExceed(ShopProductData product)
    {
        if (product.RewardType == E_REWARD_TYPE.ITEM
            && ItemDataTable.instance.GetItemFromPool(product.RewardRefIndex) is { MaxStack: > 1 } item)
            return item.MaxStack < HeldStack(product.RewardRefIndex) + (long)product.RewardAmount;
        if (product.RewardType == E_REWARD_TYPE.TICKET && Tickets is { } tickets)
        {
            var type = (E_TICKET_TYPE)product.RewardRefIndex;
            long count = tickets.GetCount(type);
            long max = tickets.GetMaxCount(type);
            return max >= 1 && max < count + product.RewardAmount;
        }
        return false;
    }

    /// <summary>The box that refuses a purchase over what the player may hold, naming what it would grant.</summary>
    public void ShowExceedPopup(ShopProductData product)
    {
        string? name = product.RewardType switch
        {
            E_REWARD_TYPE.ITEM => ItemDataTable.instance.GetItemFromPool(product.RewardRefIndex)?.ItemName,
            E_REWARD_TYPE.TICKET => TicketDataTable.instance.Get(product.RewardRefIndex)?.ItemName,
            _ => null,
        };
        string message = string.IsNullOrEmpty(name)
            ? CANNOT_BUY_TEXT
            : NounSubstitutionUtil.instance.Do(string.Format(CultureInfo.InvariantCulture, CANNOT_BUY_MORE_FORMAT, name, product.RewardAmount));
        UI_NMessageBox.Show(NOTICE_TITLE, message);
    }

    /// <summary>Opens the purchase popup a feature's need names, or refuses a purchase over what the player may hold.</summary>
    public static void ShowBuyPopup(ShopItemKey key)
    {
        if (ShopItemKeyDataTable.instance.GetData(key) is not { } row || ShopProductDataTable.instance.GetData(row.ProductIndex) is not { } product)
            return;
        long current = GetCurrentCount(key, product.RewardRefIndex);
        long max = GetMaxCount(key, product.RewardRefIndex);
        if (max < current + product.RewardAmount)
        {
            instance.ShowExceedPopup(product);
            return;
        }
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        switch (product.PopupType)
        {
            case 2:
            case 3:
                var fixedPopup = manager!.GetOrNew<UI_BuyItemAmountFixPopup>();
                if (fixedPopup.IsAlive())
                    fixedPopup!.UpdateView(product.ProductIndex, current);
                break;
            case 1:
                var countPopup = manager!.GetOrNew<UI_BuyItemAmountManualPopup>();
                if (countPopup.IsAlive())
                    countPopup!.UpdateView(product.ProductIndex, current, product.RewardAmount, max);
                break;
        }
    }

    /// <summary>What the player holds now of a need: gold, an item's stack, tickets or storage slots.</summary>
    public static long GetCurrentCount(ShopItemKey key, int itemIndex)
    {
        if (TicketOf(key) is { } ticket)
            return Tickets?.GetCount(ticket) ?? 0;
        return key switch
        {
            ShopItemKey.BuyGold => UserDataStorage.AccountInfo.Value?.SelectedRealm?.Coin ?? 0,
            ShopItemKey.BuyPotionHP => HeldStack(itemIndex),
            ShopItemKey.BuyExpandEquip or ShopItemKey.BuyExpandMaterial => Inventory?.CharStorageCount ?? 0,
            ShopItemKey.BuyExpandRune => Inventory?.InvenSize_Rune ?? 0,
            _ => 0,
        };
    }

    /// <summary>The most the player may hold of a need; 0 for the needs the shop does not sell this way.</summary>
    public static long GetMaxCount(ShopItemKey key, int itemIndex)
    {
        if (TicketOf(key) is { } ticket)
            return Tickets?.GetMaxCount(ticket) ?? 0;
        return key switch
        {
            ShopItemKey.BuyGold => long.MaxValue,
            ShopItemKey.BuyPotionHP => ItemDataTable.instance.GetItemFromPool(itemIndex)?.MaxStack ?? 0,
            ShopItemKey.BuyExpandEquip or ShopItemKey.BuyExpandMaterial or ShopItemKey.BuyExpandRune => MAX_STORAGE_COUNT,
            _ => 0,
        };
    }

    private static E_TICKET_TYPE? TicketOf(ShopItemKey key) => key switch
    {
        ShopItemKey.BuyTicketRaid => E_TICKET_TYPE.RAID,
        ShopItemKey.BuyTicketPVP => E_TICKET_TYPE.ARENA,
        ShopItemKey.BuyTicketQuest => E_TICKET_TYPE.QUEST,
        ShopItemKey.BuyTicketDungeonClear => E_TICKET_TYPE.DUNGEON_CLEAR,
        ShopItemKey.BuyTicketInfiltration => E_TICKET_TYPE.INFILTRATION,
        ShopItemKey.BuyTicketDungeon => E_TICKET_TYPE.DUNGEON,
        ShopItemKey.BuyTicketEliteDungeon => E_TICKET_TYPE.ELITE_DUNGEON,
        _ => null,
    };
}
