/*
 * Shows one of two labels by item type: the plain level with its back for equipment, the levels
 * gained above the first for runes. Each case also hides the parts it does not use, because the
 * cell may have held another type before. Other types show none of the parts, and an empty place
 * switches the object off.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The level of equipment, or a rune's level above its first as "+n".</summary>
public class UI_ItemExpressionLevel : UI_ItemExpression
{
    [OptionalReference] public Image? m_levelBack;
    [OptionalReference] public Label? m_Item;
    [OptionalReference] public Label? m_Rune;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (itemClientData is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        switch (itemClientData.ItemType)
        {
            case E_ITEM_TYPE.EQUIP:
                ItemArt.Show(m_levelBack, true);
                ItemArt.Show(m_Item, true);
                ItemArt.SetText(m_Item, ItemArt.Plain(itemClientData.Level));
                ItemArt.Show(m_Rune, false);
                break;
            case E_ITEM_TYPE.RUNE:
                ItemArt.Show(m_levelBack, false);
                ItemArt.Show(m_Item, false);
                if (!m_Rune.IsAlive())
                    return;
                ItemArt.Show(m_Rune, true);
                // Level 1 or lower gives no text; level 2 gives "+1" and level 5 gives "+4".
                ItemArt.SetText(m_Rune, itemClientData.Level <= 1 ? "" : "+" + ItemArt.Plain(itemClientData.Level - 1));
                break;
            default:
                ItemArt.Show(m_levelBack, false);
                ItemArt.Show(m_Item, false);
                ItemArt.Show(m_Rune, false);
                break;
        }
    }
}
