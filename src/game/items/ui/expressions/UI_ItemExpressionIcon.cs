/*
 * Switches between two layouts on the same object: a single icon for ordinary items, and a mark
 * with a symbol over it for runes. Drawing one layout hides the other's images, so a reused cell
 * does not mix the two. Without an item or its table row the whole object is switched off.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The item's icon; a rune is drawn as its stone's type mark tinted by grade with its symbol over it.</summary>
public class UI_ItemExpressionIcon : UI_ItemExpression
{
    [OptionalReference] public Image? m_uiItemIcon;
    [OptionalReference] public Image? m_RunePiece;
    [OptionalReference] public Image? m_RuneSymbol;

    public Image? ItemIcon => m_uiItemIcon;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        var row = itemClientData?.ItemData;
        if (itemClientData is null || row is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (itemClientData.ItemType == E_ITEM_TYPE.RUNE)
        {
            ItemArt.Show(m_uiItemIcon, false);
            // A rune needs both images; if either is missing, neither is updated, and the plain
            // icon is hidden already.
            if (!m_RunePiece.IsAlive() || !m_RuneSymbol.IsAlive())
                return;
            ItemArt.Show(m_RunePiece, true);
            ItemArt.Show(m_RuneSymbol, true);
            ItemArt.SetSprite(m_RunePiece, ItemData.GetRuneStoneSpriteName(itemClientData.SubType));
            m_RunePiece.Color = ItemData.GetRuneSymbolColor(row.grade);
            ItemArt.SetSprite(m_RuneSymbol, row.IconName);
            return;
        }
        ItemArt.Show(m_RunePiece, false);
        ItemArt.Show(m_RuneSymbol, false);
        if (!m_uiItemIcon.IsAlive())
            return;
        ItemArt.Show(m_uiItemIcon, true);
        // White leaves the sprite's own colours untinted.
        m_uiItemIcon.Color = Color.White;
        ItemArt.SetSprite(m_uiItemIcon, row.IconName);
    }
}
