/*
 * Chooses a frame sprite by name from the item's grade and puts it on the image, or switches the
 * image off when there is no item.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The grade frame; runes, and items without a row, wear the one rune frame.</summary>
public class UI_ItemExpressionGrade : UI_ItemExpression
{
    public Image? m_imgItemGrade;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (!m_imgItemGrade.IsAlive())
            return;
        if (itemClientData is null)
        {
            m_imgItemGrade.Enabled = false;
            m_imgItemGrade.Sprite = null;
            return;
        }
        m_imgItemGrade.Enabled = true;
        var row = itemClientData.ItemData;
        // The row test comes first because the other branch reads row.grade; grade 3, for
        // instance, gives "ItemGrade_03".
        string name = row is null || itemClientData.ItemType == E_ITEM_TYPE.RUNE
            ? "RuneGrade_01"
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "ItemGrade_0{0}", row.grade);
        ItemArt.SetSprite(m_imgItemGrade, name);
    }
}
