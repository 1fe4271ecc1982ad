/*
 * Draws an item's grade frame and icon; the overload taking a table row only passes the row's icon
 * name and grade on to the other one.
 */
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>A grade frame with an icon in it.</summary>
public class UI_ItemIcon : UIBase
{
    public Image? m_imgGrade;
    public Image? m_imgIcon;

    public void UpdateView(ItemData itemData) => UpdateView(itemData.IconName, itemData.grade);

    public void UpdateView(string iconName, int grade)
    {
        if (m_imgGrade.IsAlive())
            m_imgGrade.Sprite = ItemDataTable.GetGradeSprite(grade, m_imgGrade.SceneObject);
        ItemArt.SetSprite(m_imgIcon, iconName, resourcesFirst: true);
    }
}
