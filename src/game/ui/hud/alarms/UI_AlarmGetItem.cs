using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The single-item notice: the item's icon in its grade frame, its name in the grade's colour and its count.</summary>
public class UI_AlarmGetItem : UIPopupTween
{
    public UI_ItemIcon? m_itemIcon;
    public Label? m_itemNameText;
    public Label? m_itemCountText;
    public Label? m_itemStrong;

    [Hearth.Graph.NotAuthored] public bool m_endAnimation;

    /// <summary>Shows the item; a delay above −1 opens the notice and closes it after that many seconds, −1 changes only the texts and icon.</summary>
    public void UpdateView(int count, string itemName, string iconName, int grade, float delay)
    {
        m_endAnimation = false;
        SetShown(m_itemStrong, false);
        SetShown(m_itemCountText, false);
        if (m_itemNameText.IsAlive())
        {
            m_itemNameText!.Text = itemName;
            m_itemNameText.Color = ItemDataTable.GetGradeColor(grade);
        }
        if (count > 1 && m_itemCountText.IsAlive())
        {
            SetShown(m_itemCountText, true);
            m_itemCountText!.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        if (m_itemIcon.IsAlive())
            m_itemIcon!.UpdateView(iconName, grade);
        if (delay > -1)
        {
            Open();
            Close(delay);
        }
    }

    public void UpdateView(int count, ItemData itemData) =>
        UpdateView(count, itemData.ItemName, itemData.IconName, itemData.grade, -1);

    public override void OnClose()
    {
        m_endAnimation = true;
        base.OnClose();
    }

    private static void SetShown(Label? label, bool shown)
    {
        if (label.IsAlive())
            label!.Enabled = shown;
    }
}
