/*
 * Switches the grade label on for equipment and off for null or another item type, in which case
 * the old text stays in the hidden label.
 */
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>The grade's name, for equipment only.</summary>
public class UI_ItemThumbnailDecoGradeText : UI_ItemThumbnailDeco
{
    public Label? m_grade;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        bool on = itemClientData is not null && itemClientData.ItemType == E_ITEM_TYPE.EQUIP;
        ItemArt.SwitchOn(m_grade, on);
        if (on)
            ItemArt.SetText(m_grade, ItemDataTable.GetGradeText(itemClientData!.Grade), ItemDataTable.GetGradeColor(itemClientData.Grade));
    }
}
