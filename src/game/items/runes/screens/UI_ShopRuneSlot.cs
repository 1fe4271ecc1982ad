/*
 * Fills one reusable scroll cell with a rune product and offers two actions on it, buy and view
 * detail. UpdateView takes the product's looks from its item row, while price and currency come
 * from RuneShopDataTable without reference to the product. Taps carry only m_dataIndex, so the
 * index must be kept in step with the data shown.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A product of the rune shop: the rune's stone and symbol, its name and grade, three options and the price.</summary>
[Hearth.Graph.Authored]
public class UI_ShopRuneSlot : Behaviour, IScrollViewSlot
{
    /// <summary>One option line of a product.</summary>
    [Authored]
    public sealed class ItemOption
    {
        public Label? Name;
        public Label? Value;
    }

    public Label? m_title;
    public Label? m_runeGrade;
    public Label? m_price;
    public Image? m_runeShape;
    public Image? m_runeSymbol;
    public UI_PriceIcon? m_priceIcon;
    public ItemOption[] m_itemOptions = [];

    [NotAuthored] public int m_dataIndex;

    private Action<int> onClickBuy = static _ => { };
    private Action<int> onClickViewDetail = static _ => { };

    public int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    public void UpdateView(ViewData data)
    {
        // An entry without its item row is hidden just like null or data of another type.
        if (data is not RuneShopDisplayItem item || item.ItemData is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        var shop = RuneShopDataTable.instance;
        if (m_title.IsAlive())
            m_title.Text = row.ItemName;
        if (m_runeGrade.IsAlive())
            m_runeGrade.Text = ItemDataTable.GetGradeText(row.grade);
        // Groups by thousands whatever the device's culture: 1234567 reads 1,234,567 and 0 reads
        // 0.
        if (m_price.IsAlive())
            m_price.Text = string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", shop.GetProductPrice());
        for (int i = 0; i < m_itemOptions.Length; i++)
        {
            // Lines past the product's options are blanked, or a reused cell would keep the
            // previous product's text; with two options the third line is emptied.
            var status = i < item.Options.Length ? item.Options[i] : null;
            if (m_itemOptions[i].Name.IsAlive())
                m_itemOptions[i].Name!.Text = status?.Name ?? "";
            if (m_itemOptions[i].Value.IsAlive())
                m_itemOptions[i].Value!.Text = status?.GetDisplayString() ?? "";
        }
        SkillScreenLooks.SetIcon(m_runeShape, ItemData.GetRuneStoneSpriteName(row.SubType), ItemData.GetRuneSymbolColor((int)Share.E_RUNE.MAX_RUNE_GRADE));
        SkillScreenLooks.SetIcon(m_runeSymbol, row.IconName);
        if (m_priceIcon.IsAlive())
            m_priceIcon.ProductPriceType = shop.GetProductPriceType();
    }

    /// <summary>
    /// Handlers are added to those present, so the list's owner must register once per cell.
    /// </summary>
    public void SetOnClickSlot(Action<int> action) => onClickBuy += action;

    public void SetOnClickSlotSub(Action<int> action) => onClickViewDetail += action;

    public void OnClickBuy() => onClickBuy(m_dataIndex);

    public void OnClickViewInfo() => onClickViewDetail(m_dataIndex);
}
