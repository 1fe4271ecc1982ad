/*
 * Writes the name from the item's table row, blank without a row; the item must not be null.
 */
using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The item's name in its grade's colour.</summary>
public class UI_ItemThumbnailDecoItemName : UI_ItemThumbnailDeco
{
    public Label? m_itemName;

    public override void UpdateView(ItemClientData? itemClientData) =>
        ItemArt.SetText(m_itemName, itemClientData!.ItemData?.ItemName ?? "", ItemDataTable.GetGradeColor(itemClientData.Grade));
}
