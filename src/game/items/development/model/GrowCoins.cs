using System.Globalization;

namespace Ostrel;

/// <summary>The coin checks and price texts the growth models share.</summary>
internal static class GrowCoins
{
    public const string NOTICE_TITLE = "알림";
    public const string SELECT_MAIN_TEXT = "주재료를 선택하세요";
    public const string SELECT_SUB_TEXT = "부재료를 선택하세요";

    /// <summary>The selected realm's coin balance; 0 before a realm is chosen.</summary>
    public static long Balance => UserDataStorage.AccountInfo.Value?.SelectedRealm?.Coin ?? 0;

    public static bool Covers(long price) => Balance >= price;

    public static string Format(long price) => price.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>Asks the inventory list to filter and sort again on its next refresh.</summary>
    public static void ForceSort()
    {
        if (UserDataStorage.ItemInventoryInfo.Value is { } inventory)
            inventory.m_SortForced = true;
    }

    public static InvenItemInformation? Inventory => UserDataStorage.ItemInventoryInfo.Value;

    public static Share.InvenItem Record(long serial) => Inventory?.GetInvenItem(serial) ?? new Share.InvenItem();
}
