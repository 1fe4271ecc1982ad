/*
 * Lets a slider choose a number of purchases and keeps the shown amount, bonus and price in step
 * with it. The slider counts purchases, not units: units are purchases times the reward of one
 * purchase. UpdateView comes first, since it loads the product and derives the slider's range from
 * GetMaxBuyCount. The four step buttons go through MoveSlider, which ends in UpdateCount, and
 * OnClickBuy reads the slider again and sends that count.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Buys as many units of a product as the player chooses on a slider, capped by the currency held and by the most
/// the player may hold, and shows the bulk bonus the amount earns.
/// </summary>
public class UI_BuyItemAmountManualPopup : UIBase
{
    /// <summary>
    /// Caps the slider, and is the starting count for a free product.
    /// </summary>
    public const int m_buyCountMax = 1000;
    public const string NAME_FORMAT = "[{0}]";

    public Image? m_uiPriceType;
    public Image? m_uiPriceTypeInButton;
    public Label? m_uiCurrency;
    public UI_ItemSlotHolder? m_uiItem;
    public Label? m_uiItemName;
    public InputField? m_uiItemCount;
    public Label? m_uiBonusCount;
    public Slider? m_uiCountSlider;
    public Label? m_uiPrice;

    [NotAuthored] public uint m_productIndex;
    /// <summary>
    /// Units one purchase gives, kept from UpdateView so that UpdateCount can turn purchases into
    /// units.
    /// </summary>
    [NotAuthored] public int m_rewardCount = 1;
    [NotAuthored] public ShopProductData? m_item;

    public override void OnAwake() => base.OnAwake();

    public void UpdateView(uint productIndex, long cur, int rewardPerBuy, long max)
    {
        // Set before GetMaxBuyCount and UpdateCount run, because both look up the bonus by this
        // field.
        m_productIndex = productIndex;
        m_item = ShopProductDataTable.instance.GetData(productIndex);
        if (m_item is null)
            return;
        long currency = UI_BuyItemAmountFixPopup.GetCurrency(m_item.PriceType);
        string sprite = m_item.PriceType == PriceType.Gold ? SystemDefine.SpecialSpriteNames.PriceType_Coin : SystemDefine.SpecialSpriteNames.PriceType_Cash;
        long n = GetMaxBuyCount(m_item, currency, cur, rewardPerBuy, max);
        m_rewardCount = rewardPerBuy;
        if (m_uiCountSlider.IsAlive())
        {
            m_uiCountSlider!.MinValue = 1;
            // If 1500 purchases are affordable and fit, the slider still ends at 1000.
            m_uiCountSlider.MaxValue = n <= m_buyCountMax ? n : m_buyCountMax;
            m_uiCountSlider.Value = 1;
        }
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
        {
            if (m_uiPriceType.IsAlive())
                m_uiPriceType!.Sprite = resources!.GetSpriteFromPool(sprite, SceneObject, false);
            if (m_uiPriceTypeInButton.IsAlive())
                m_uiPriceTypeInButton!.Sprite = resources!.GetSpriteFromPool(sprite, SceneObject, false);
        }
        ShopUi.SetText(m_uiItemName, string.Format(System.Globalization.CultureInfo.InvariantCulture, NAME_FORMAT, m_item.Name));
        ShopUi.SetText(m_uiCurrency, ShopUi.Price(currency));
        if (m_uiItem.IsAlive())
            m_uiItem!.UpdateView(ItemClientData.CreateRewardItem(m_item.RewardInfo, -1));
        UpdateCount();
    }

    /// <summary>
    /// The most purchases the currency pays for whose amount, bonus included, still fits under the limit; 0 when none.
    /// </summary>
    public long GetMaxBuyCount(ShopProductData product, long currency, long current, int rewardPerBuy, long limit)
    {
        // A free product is capped by the limit alone.
        long n = product.Price > 0 ? currency / product.Price : m_buyCountMax;
        var bonuses = ShopProductAdditionalDataTable.instance;
        // Counts down one purchase at a time because the bonus depends on the amount, so a plain
        // division would not give the answer. With 1050 currency, a price of 100, 5 units per
        // purchase, 60 held, a limit of 100 and no bonus, n starts at 10 (110 units), drops to 9
        // (105) and stops at 8 (100).
        while (n > 0)
        {
            long amount = n * rewardPerBuy;
            long total = current + amount + bonuses.GetBonus(m_productIndex, amount);
            if (total <= limit)
                break;
            n--;
        }
        return n;
    }

    /// <summary>The amount, bonus and price of the purchases the slider stands at.</summary>
    public void UpdateCount()
    {
        if (m_item is null)
            return;
        long k = m_uiCountSlider.IsAlive() ? (long)m_uiCountSlider!.Value : 0;
        long amount = k * m_rewardCount;
        if (m_uiItemCount.IsAlive())
            m_uiItemCount!.Text = ShopUi.Price(amount);
        ShopUi.SetText(m_uiBonusCount, ShopUi.Price(ShopProductAdditionalDataTable.instance.GetBonus(m_productIndex, amount)));
        // The price follows purchases, not units: 3 purchases at 100 giving 5 each show 15 units
        // and a price of 300.
        ShopUi.SetText(m_uiPrice, ShopUi.Price(m_item.Price * k));
    }

    public void OnClickMax() => MoveSlider(slider => slider.Value = slider.MaxValue);

    public void OnClickMin() => MoveSlider(slider => slider.Value = 1);

    public void OnClickPlus() => MoveSlider(slider =>
    {
        if (slider.Value < slider.MaxValue)
            slider.Value += 1;
    });

    public void OnClickMinus() => MoveSlider(slider =>
    {
        if (slider.Value > slider.MinValue)
            slider.Value -= 1;
    });

    /// <summary>
    /// Shared by the step buttons so that each change of the slider is followed by a redraw of the
    /// amount, bonus and price.
    /// </summary>
    private void MoveSlider(Action<Slider> move)
    {
        if (m_uiCountSlider.IsAlive())
            move(m_uiCountSlider!);
        UpdateCount();
    }

    public void OnClickBuy()
    {
        // The request carries the number of purchases, not the units shown in the amount field.
        int count = m_uiCountSlider.IsAlive() ? (int)m_uiCountSlider!.Value : 0;
        PacketFlow_Shop.Send_CS_ShopBuyProduct(m_productIndex, count, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
        Close();
    }

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
