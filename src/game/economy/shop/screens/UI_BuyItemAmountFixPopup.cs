/*
 * Fills a confirmation popup for one purchase and sends it. UpdateView has to run first: it stores
 * the product index that OnClickBuy later sends, writes the texts, and lets UpdatePurchaseLimit
 * decide whether the buy button reacts. The two buttons are bound only while the popup is enabled.
 * Buying sends the request and closes at once, without waiting for the answer.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Buys exactly one unit of a product a feature needs: what is held now and after, the price, and how many
/// purchases remain. The currency is not checked here; the server's answer decides.
/// </summary>
public class UI_BuyItemAmountFixPopup : UIBase
{
    public const string TITLE_FORMAT = "[{0}] 구매";
    public const string COUNT_FORMAT = "[{0}] {1} 개를 구매합니다.";

    public Label? m_uiTitle;
    public Label? m_uiCurrency;
    public Label? m_uiCurrentCount;
    public Label? m_uiAfterCount;
    public Label? m_uiCount;
    public Label? m_uiPrice;
    public Button? m_cancelButton;
    public Button? m_buyButton;
    public UI_PriceIcon? m_priceTypeImage;
    public Label? m_unablePurchaseText;
    public SceneObject? m_limitInfo;
    public Label? m_purchaseCountText;

    [NotAuthored] public uint m_productIndex;

    /// <summary>
    /// Paired with OnDisable: a handler left bound across a disable would be added again here, and
    /// one tap could then send the purchase twice.
    /// </summary>
    protected override void OnEnable()
    {
        ShopUi.Bind(m_cancelButton, OnClickCancel, add: true);
        ShopUi.Bind(m_buyButton, OnClickBuy, add: true);
    }

    protected override void OnDisable()
    {
        ShopUi.Bind(m_cancelButton, OnClickCancel, add: false);
        ShopUi.Bind(m_buyButton, OnClickBuy, add: false);
    }

    public void UpdateView(uint productIndex, long currentCount)
    {
        m_productIndex = productIndex;
        if (ShopProductDataTable.instance.GetData(productIndex) is not { } product)
            return;
        UpdatePurchaseLimit(product);
        if (m_priceTypeImage.IsAlive())
            m_priceTypeImage!.ProductPriceType = product.PriceType;
        ShopUi.SetText(m_uiTitle, string.Format(CultureInfo.InvariantCulture, TITLE_FORMAT, product.Name));
        ShopUi.SetText(m_uiCurrentCount, currentCount.ToString(CultureInfo.InvariantCulture));
        // One purchase adds RewardAmount units, so holding 20 of a product that gives 5 shows 25.
        ShopUi.SetText(m_uiAfterCount, (currentCount + product.RewardAmount).ToString(CultureInfo.InvariantCulture));
        ShopUi.SetText(m_uiCount, string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, product.Name, product.RewardAmount));
        ShopUi.SetText(m_uiPrice, ShopUi.Price(product.Price));
        ShopUi.SetText(m_uiCurrency, ShopUi.Price(GetCurrency(product.PriceType)));
    }

    /// <summary>The remaining purchases, or the wait while the product cannot be bought yet; buying follows them.</summary>
    public void UpdatePurchaseLimit(ShopProductData item)
    {
        var shop = ShopManager.instance;
        DateTime now = ShopClock.ServerNow;
        // Zero means there is no count to show. Cooldown and unlisted types leave it at 0, and a
        // PurchaseLimitCount of 0 ends the same way.
        int limit = 0;
        switch (item.LimitType)
        {
            case PurchaseLimitType.Daily:
            case PurchaseLimitType.Weekly:
            case PurchaseLimitType.Monthly:
                // The wait is tested before the count: while it runs, the wait text replaces the
                // remaining purchases and the method ends here.
                if (!shop.IsPurchasableTime(now, item.ProductIndex))
                {
                    ShowCannotBuy(item);
                    return;
                }
                limit = item.PurchaseLimitCount;
                break;
            case PurchaseLimitType.Cooldown:
                if (!shop.IsPurchasableTime(now, item.ProductIndex))
                {
                    ShowCannotBuy(item);
                    return;
                }
                break;
            // This type has no waiting period, so the clock is not asked and only the number of
            // purchases can disable the button.
            case PurchaseLimitType.Count:
                limit = item.PurchaseLimitCount;
                break;
        }
        // Clears the wait text an earlier call may have shown through ShowCannotBuy, since the
        // popup can be filled more than once.
        ShopUi.SetActive(m_unablePurchaseText, false);
        if (limit == 0)
        {
            ShopUi.SetActive(m_limitInfo, false);
            SetInteractable(true);
            return;
        }
        int count = shop.GetPurchaseCount(item.ProductIndex);
        // With a limit of 5 and 3 purchases made, the text is "2/5" and the button stays on; at 5
        // made it is "0/5" and the button goes off.
        SetInteractable(count < limit);
        ShopUi.SetText(m_purchaseCountText, (limit - count).ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture));
        ShopUi.SetActive(m_limitInfo, true);
    }

    /// <summary>
    /// Swaps the remaining count for the wait text, which is built from the product's row in the
    /// display table, and blocks buying.
    /// </summary>
    private void ShowCannotBuy(ShopProductData item)
    {
        ShopUi.SetActive(m_limitInfo, false);
        ShopUi.SetActive(m_unablePurchaseText, true);
        if (ShopDisplayDataTable.instance.GetData(item.ProductIndex) is { } entry)
            ShopUi.SetText(m_unablePurchaseText, ShopManager.instance.MakePurchasableTimeString(entry));
        SetInteractable(false);
    }

    /// <summary>The currency held that the price is paid in: the realm's gold or the character's cash.</summary>
    public static long GetCurrency(PriceType priceType)
    {
        var account = UserDataStorage.AccountInfo.Value;
        // A missing account or realm counts as 0, as does a price type other than gold or cash.
        // The manual popup also uses this figure to work out how many purchases the player can pay
        // for.
        return priceType switch
        {
            PriceType.Gold => account?.SelectedRealm?.Coin ?? 0,
            PriceType.Cash => account?.SelectedCharacterCash ?? 0,
            _ => 0,
        };
    }

    public void OnClickBuy()
    {
        PacketFlow_Shop.Send_CS_ShopBuyProduct(m_productIndex, 1, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
        Close();
    }

    public void OnClickCancel() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    private void SetInteractable(bool interactable)
    {
        if (m_buyButton.IsAlive())
            m_buyButton!.Interactable = interactable;
    }
}
