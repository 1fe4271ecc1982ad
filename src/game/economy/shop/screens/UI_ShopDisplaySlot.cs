/*
 * Draws one shop entry into a slot that a scrolling list reuses. UpdateView picks the entry to
 * show, fills the texts and pictures, then hands over to UpdateTag for the price area,
 * UpdateTimeLimit for the sale period and UpdateGauge for the purchase limit. A tap goes the other
 * way: OnClickBuy passes the slot's current data index to the handlers added through
 * SetOnClickSlot, so DataIndex must match the entry drawn.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One entry of a shop list: name, description, picture, tag and price, or a status text while it cannot be bought,
/// and the row of its purchase limit. While the product waits, the entry named to stand in its place is shown.
/// </summary>
public class UI_ShopDisplaySlot : UIBase, IScrollViewSlot
{
    public const string FREE_TEXT = "무료구매";
    public const string UNAVAILABLE_TEXT = "구매불가";
    public const string COUNT_LIMIT_FORMAT = "({0}/{1})";

    /// <summary>
    /// Starting value of onClickBuy, so a tap before any handler is added does nothing and the call
    /// needs no null check.
    /// </summary>
    private static readonly Action<int> s_noClick = static _ => { };

    public Label? m_uiTitle;
    public Label? m_uiDescription;
    public SceneObject? m_uiTimeLimitObject;
    public Label? m_uiTimeLimitDesc;
    public Label? m_uiPrice;
    public Image? m_uiDisplayImage;
    public Image? m_uiTag;
    public UI_PriceIcon? m_normalPriceType;
    public UI_PriceIcon? m_salePriceType;
    public SceneObject? m_uiNormalMount;
    public SceneObject? m_uiSaleMount;
    public SceneObject? m_uiTextMount;
    public Label? m_uiSalePrice;
    public Label? m_uiOriginalPrice;
    public Label? m_uiStatusText;
    public SceneObject? m_uiDescriptionGauge;
    public UI_Gauge? m_uiGauge;

    [NotAuthored] public uint m_productIndex;

    private int m_dataIndex;
    private Action<int> onClickBuy = s_noClick;

    public int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    public void UpdateView(ViewData data)
    {
        if (data is ShopDisplayData entry)
            UpdateView(entry);
    }

    public void UpdateView(ShopDisplayData displayItem)
    {
        var shown = displayItem;
        bool purchasable = true;
        if (!ShopManager.instance.IsPurchasableTime(ShopClock.ServerNow, displayItem.ProductIndex))
        {
            var toggle = ShopDisplayDataTable.instance.GetData(displayItem.ToggleProduct);
            purchasable = toggle is not null;
            shown = toggle ?? displayItem;
        }
        var product = shown.ProductData;
        ShopUi.SetText(m_uiTitle, shown.Name);
        ShopUi.SetText(m_uiDescription, shown.Desc);
        ShopUi.SetText(m_uiPrice, ShopUi.Price(product?.Price ?? 0));
        var resources = GameResourceManager.instance;
        if (m_uiDisplayImage.IsAlive() && resources.IsAlive())
            m_uiDisplayImage!.Sprite = resources!.GetSpriteFromPool(shown.IconName, SceneObject, false);
        m_productIndex = shown.ProductIndex;
        var priceType = product?.PriceType ?? PriceType.None;
        if (m_normalPriceType.IsAlive())
            m_normalPriceType!.ProductPriceType = priceType;
        if (m_salePriceType.IsAlive())
            m_salePriceType!.ProductPriceType = priceType;
        UpdateTag(shown, purchasable);
        UpdateTimeLimit(shown);
        UpdateGauge(displayItem);
    }

    public void UpdateTag(ShopDisplayData displayItem, bool isPurchasable)
    {
        string tag = displayItem.ShopTagImageName;
        if (m_uiTag.IsAlive())
        {
            m_uiTag!.SceneObject.SetActive(tag.Length > 0);
            var resources = GameResourceManager.instance;
            if (tag.Length > 0 && resources.IsAlive())
                m_uiTag.Sprite = resources!.GetSpriteFromPool(tag, SceneObject, false);
        }
        int price = displayItem.ProductData?.Price ?? 0;
        // Exactly one of the three mounts below ends up active: text when the entry is unavailable
        // or its price is 0, sale when a priced entry has the Sale tag, normal otherwise. A Sale
        // entry priced 0 therefore shows the free text, not the sale prices.
        bool sale = isPurchasable && price != 0 && displayItem.Tag == ShopTag.Sale;
        ShopUi.SetActive(m_uiTextMount, !isPurchasable || price == 0);
        ShopUi.SetActive(m_uiNormalMount, isPurchasable && price != 0 && !sale);
        ShopUi.SetActive(m_uiSaleMount, sale);
        if (sale)
        {
            ShopUi.SetText(m_uiSalePrice, ShopUi.Price(price));
            ShopUi.SetText(m_uiOriginalPrice, ShopUi.Price(displayItem.OriginalPrice));
        }
        // A priced, purchasable entry needs no status, as its text mount is hidden.
        if (!isPurchasable)
            SetStatus(UNAVAILABLE_TEXT, new Color(1, 0, 0, 1));
        else if (price == 0)
            SetStatus(FREE_TEXT, Color.White);
    }

    public void UpdateTimeLimit(ShopDisplayData displayItem)
    {
        bool limited = displayItem.IsTimeLimit();
        ShopUi.SetActive(m_uiTimeLimitObject, limited);
        if (limited)
            ShopUi.SetText(m_uiTimeLimitDesc, displayItem.GetTimeLimitText());
    }

    /// <summary>The wait and the purchases of the original entry's product, on a gauge of the wait still to run.</summary>
    public void UpdateGauge(ShopDisplayData displayItem)
    {
        var product = displayItem.ProductData;
        string timeText = "";
        string countText = "";
        float percent = 0;
        // An entry without a product matches no case, so both texts stay empty and the gauge is
        // hidden.
        switch (product?.LimitType)
        {
            case PurchaseLimitType.Daily:
            case PurchaseLimitType.Weekly:
            case PurchaseLimitType.Monthly:
                timeText = TimeText(displayItem.ProductIndex, out percent);
                countText = MakePurchaseCountLimitString(product);
                break;
            case PurchaseLimitType.Cooldown:
                timeText = TimeText(displayItem.ProductIndex, out percent);
                break;
            // No wait applies here, so percent stays 0 and the gauge carries only the count.
            case PurchaseLimitType.Count:
                countText = MakePurchaseCountLimitString(product);
                break;
        }
        // A cooldown that is over leaves both texts empty and hides the gauge, while a daily
        // product with 1 of 3 bought and no wait still shows "(1/3)".
        bool shown = timeText.Length > 0 || countText.Length > 0;
        ShopUi.SetActive(m_uiDescriptionGauge, shown);
        if (shown && m_uiGauge.IsAlive())
        {
            m_uiGauge!.Initialize(percent, 1);
            m_uiGauge.GaugeText = timeText + countText;
        }
    }

    private string TimeText(uint productIndex, out float percent)
    {
        DateTime moment = ShopManager.instance.GetPurchasableTime(productIndex, out percent);
        // A share of 0 means there is no wait left to show; an empty text tells UpdateGauge so.
        return percent != 0 ? MakePurchasableTimeString(moment) : "";
    }

    /// <summary>
    /// Counts purchases made, not those remaining: 2 bought of 5 gives "(2/5)". A limit of 0 means
    /// no count and gives an empty text.
    /// </summary>
    public string MakePurchaseCountLimitString(ShopProductData product) =>
        product.PurchaseLimitCount == 0
            ? ""
            : string.Format(CultureInfo.InvariantCulture, COUNT_LIMIT_FORMAT, ShopManager.instance.GetPurchaseCount(product.ProductIndex), product.PurchaseLimitCount);

    public string MakePurchasableTimeString(DateTime purchasableTime) => ShopManager.WaitText(purchasableTime);

    /// <summary>Bound to the slot's buy button.</summary>
    public void OnClickBuy() => onClickBuy(m_dataIndex);

    /// <summary>
    /// Handlers add up instead of replacing each other, so adding the same one twice would make a
    /// single tap buy twice. UI_Shop_List avoids this by counting the slots it has already wired.
    /// </summary>
    public void SetOnClickSlot(Action<int> onClick) => onClickBuy += onClick;

    /// <summary>
    /// This slot has no second click action, so the handler is dropped.
    /// </summary>
    public void SetOnClickSlotSub(Action<int> onClick)
    {
    }

    public void UpdateBase()
    {
    }

    private void SetStatus(string text, Color colour)
    {
        if (!m_uiStatusText.IsAlive())
            return;
        m_uiStatusText!.Text = text;
        m_uiStatusText.Color = colour;
    }
}
