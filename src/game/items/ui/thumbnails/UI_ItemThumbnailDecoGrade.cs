using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The grade frame of the item's grade, runes included; an empty place keeps the last sprite, switched off.</summary>
public class UI_ItemThumbnailDecoGrade : UI_ItemThumbnailDeco
{
    public Image? m_imgItemGrade;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        if (!m_imgItemGrade.IsAlive())
            return;
        m_imgItemGrade.Enabled = itemClientData is not null;
        if (itemClientData is not null)
            m_imgItemGrade.Sprite = ItemDataTable.GetGradeSprite(itemClientData.Grade, m_imgItemGrade.SceneObject);
    }
}
