using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// Selling items, buying shop products and driving the rune shop, and the server's answers to them and its pushed
/// purchase-limit list. Every request but the old test purchase holds its message's lock until the answer.
/// </summary>
public static class PacketFlow_Shop
{
    public const string NOTICE_TITLE = "알림";
    public const string ERROR_TITLE = "오류";
    public const string WRONG_ITEM_TYPE_TEXT = "판매할 수 없는 타입의 아이템입니다.";
    public const string NOT_ENOUGH_HONOR_TEXT = "명예 점수가 부족합니다.";
    public const string PURCHASE_COMPLETED_FORMAT = "{0} 구매완료";

    /// <summary>One item sale was applied.</summary>
    public static event Action OnItemSelled = static () => { };

    /// <summary>A list sale was answered, with its result, on success and on failure alike.</summary>
    public static event Action<E_RESULT> OnItemsSelled = static _ => { };

    /// <summary>A product purchase was applied.</summary>
    public static event Action<SC_ShopBuyProduct> OnItemPurchaseCompleted = static _ => { };

    /// <summary>A product purchase was refused, with the server's result.</summary>
    public static event Action<E_RESULT> OnItemPurchaseFailed = static _ => { };

    static PacketFlow_Shop() => Hearth.Engine.RegisterReset(() =>
    {
        OnItemSelled = static () => { };
        OnItemsSelled = static _ => { };
        OnItemPurchaseCompleted = static _ => { };
        OnItemPurchaseFailed = static _ => { };
    });

    private static InvenItemInformation Inventory => UserDataStorage.ItemInventoryInfo.Value;

    private static void NotifyInventory() => UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);

    /// <summary>Sends under the request lock of T; nothing while a request of T awaits its answer.</summary>
    private static void SendLocked<T>(T packet) where T : Packet
    {
        if (PacketLock<T>.IsLock)
            return;
        PacketLock<T>.Lock();
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network!.SendToGameServer(packet);
    }

    /// <summary>The old test list's purchase: it sends nothing and changes nothing.</summary>
    public static void Send_CQ_ShopBuy(uint shopProductIndex, long characterNumber)
    {
    }

    public static void Send_CS_ItemSell(long itemSerialToSell) => SendLocked(new CS_ItemSell { itemSerial = itemSerialToSell });

    public static void Send_CS_ItemListSell(long[] itemSerials) =>
        SendLocked(new CS_ItemListSell { itemSerialArrCnt = (ushort)itemSerials.Length, itemSerialArr = itemSerials });

    public static void Send_CS_ShopBuyProduct(uint productIndex, int orderCount, long characterNumber) =>
        SendLocked(new CS_ShopBuyProduct { shopProductIndex = productIndex, orderCount = (ushort)orderCount, charNo = characterNumber, reqUseUserCash = 0 });

    public static void Send_CS_RuneShopRenew(bool isPaid, int paidRenewCount) =>
        SendLocked(new CS_RuneShopRenew { isPaid = isPaid, reqPaidRenewCount = (uint)paidRenewCount, reqUseUserCash = 0 });

    public static void Send_CS_RuneShopRenewPriceCheck() => SendLocked(new CS_RuneShopRenewPriceCheck());

    public static void Send_CS_RuneShopBuyProduct(uint invenIndex, int productIndex) =>
        SendLocked(new CS_RuneShopBuyProduct { invenIndex = invenIndex, productIndex = (ushort)productIndex });

    public static void Recv_SC_ItemSell(SC_ItemSell packet)
    {
        PacketLock<CS_ItemSell>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            if (packet.eResult == E_RESULT.FAILED_WRONG_ITEM_TYPE)
                UI_NMessageBox.Show(ERROR_TITLE, WRONG_ITEM_TYPE_TEXT);
            else
                NNetwork.GameServerHandler.LogOnFail(packet, packet.eResult);
            return;
        }
        UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
        Inventory.OnSA_ItemSell(packet);
        NotifyInventory();
        OnItemSelled();
    }

    public static void Recv_SC_ItemListSell(SC_ItemListSell packet)
    {
        PacketLock<CS_ItemListSell>.Unlock();
        if (packet.eResult == E_RESULT.SUCCESSED)
        {
            UserDataStorage.AccountInfo.Value.UpdateCoin(packet.remainCoin);
            Inventory.OnSA_ItemListSell(packet);
            NotifyInventory();
        }
        OnItemsSelled(packet.eResult);
    }

    /// <summary>
    /// Applies a purchase of the selected character: its currencies, items and limit record; then the completion
    /// line and the equip suggestion, or the box opening for a product that plays one.
    /// </summary>
    public static void Recv_SC_ShopBuyProduct(SC_ShopBuyProduct packet)
    {
        PacketLock<CS_ShopBuyProduct>.Unlock();
        if (packet.eResult != E_RESULT.SUCCESSED)
        {
            NNetwork.GameServerHandler.LogOnFail(packet, packet.eResult);
            OnItemPurchaseFailed(packet.eResult);
            return;
        }
        if (packet.charNo != UserDataStorage.AccountInfo.Value.SelectedCharacterNumber)
            return;
        var display = DataTypes.ShopDisplayDataTable.instance.GetData(packet.shopProductIndex);
        // The box opening plays only when a shop screen hears the purchase and the box gave items to deal;
        // otherwise the purchase is told like any other, and nothing holds the tutorial back.
        bool opens = display is { HasOpenAnimation: true }
            && Math.Min(packet.invenItemCount, packet.invenItemArr.Length) > 0
            && OnItemPurchaseCompleted.GetInvocationList().Length > 1;
        if (opens)
            UI.BoxOpenDirector.IsRunning = true;
        Inventory.OnSA_ShopBuy(packet);
        NotifyInventory();
        if (!opens)
        {
            // A product bought through a feature's popup may have no entry of its own: its name stands in.
            string name = display?.Name ?? DataTypes.ShopProductDataTable.instance.GetData(packet.shopProductIndex)?.Name ?? "";
            UI_NMessageLine.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, PURCHASE_COMPLETED_FORMAT, name));
            int count = Math.Min(packet.invenItemCount, packet.invenItemArr.Length);
            if (count > 0)
            {
                var items = new ItemClientData[count];
                for (int i = 0; i < count; i++)
                    items[i] = ItemClientData.Create(packet.invenItemArr[i]);
                var suggestions = EquipDirectlyManager.instance;
                if (suggestions.IsAlive())
                    suggestions!.OnItemReceived(EquipDirectlyManager.RewardType.Field, items);
            }
        }
        OnItemPurchaseCompleted(packet);
    }

    public static void Recv_SC_ShopPurchaseLimitList(SC_ShopPurchaseLimitList packet)
    {
        for (int i = 0; i < packet.count && i < packet.purchaseLimitArr.Length; i++)
            ShopManager.SetPurchaseLimitInfo(packet.purchaseLimitArr[i]);
    }

    public static void Recv_SC_RuneShopRenew(SC_RuneShopRenew packet)
    {
        PacketLock<CS_RuneShopRenew>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            RuneShopManager.instance.OnSC_RuneShopRenew(packet);
    }

    public static void Recv_SC_RuneShopRenewPriceCheck(SC_RuneShopRenewPriceCheck packet)
    {
        PacketLock<CS_RuneShopRenewPriceCheck>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            RuneShopManager.instance.OnSC_RuneShopRenewPriceCheck(packet);
    }

    public static void Recv_SC_RuneShopBuyProduct(SC_RuneShopBuyProduct packet)
    {
        PacketLock<CS_RuneShopBuyProduct>.Unlock();
        if (packet.result == E_RESULT.SUCCESSED)
            RuneShopManager.instance.OnSC_RuneShopBuyProduct(packet);
        else if (packet.result == E_RESULT.FAILED_NOT_ENOUGH_HONOR)
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_HONOR_TEXT);
    }
}
