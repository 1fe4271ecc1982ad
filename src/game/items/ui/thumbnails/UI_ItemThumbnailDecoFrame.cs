/*
 * Fills three labels from an item that must not be null.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Name and grade in the grade's colour, and the level.</summary>
public class UI_ItemThumbnailDecoFrame : UI_ItemThumbnailDeco
{
    public Label? m_name;
    public Label? m_grade;
    public Label? m_level;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        var item = itemClientData!;
        var color = ItemDataTable.GetGradeColor(item.Grade);
        // Without a table row the name is blank, while colour, grade and level still come from the
        // item itself.
        ItemArt.SetText(m_name, item.ItemData?.ItemName ?? "", color);
        ItemArt.SetText(m_grade, ItemDataTable.GetGradeText(item.Grade), color);
        ItemArt.SetText(m_level, ItemArt.Plain(item.Level));
    }
}
