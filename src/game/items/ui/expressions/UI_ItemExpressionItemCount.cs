/*
 * Writes the stack count with thousands separators, and switches the whole object off where no
 * count belongs. A later call with a countable item switches it on again.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>"x1,234" under anything that stacks; equipment, essences and runes show no count.</summary>
public class UI_ItemExpressionItemCount : UI_ItemExpression
{
    public Label? m_itemCount;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        // A count of 0 hides the object, while 1 is shown as "x1".
        bool shown = itemClientData is not null && itemClientData.ItemData is not null
            && itemClientData.ItemType is not (E_ITEM_TYPE.EQUIP or E_ITEM_TYPE.ESSENCE or E_ITEM_TYPE.RUNE)
            && itemClientData.UIProperties.StackCount >= 1;
        SceneObject.SetActive(shown);
        if (shown)
            ItemArt.SetText(m_itemCount, string.Format(CultureInfo.InvariantCulture, "x{0:#,##0}", itemClientData!.UIProperties.StackCount));
    }
}
