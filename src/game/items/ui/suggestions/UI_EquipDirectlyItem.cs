using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The card that offers one received piece of equipment to wear at once: its icon, its name and one button.</summary>
public class UI_EquipDirectlyItem : UIPopupTween
{
    public UI_ItemIcon? m_itemIcon;
    public Label? m_itemNameText;

    [NotAuthored] public ItemClientData? m_candidate;

    public void UpdateView(ItemClientData newItemClientData)
    {
        m_candidate = newItemClientData;
        if (newItemClientData.ItemData is { } row)
        {
            ItemArt.SetText(m_itemNameText, row.ItemName, ItemDataTable.GetGradeColor(row.grade));
            if (m_itemIcon.IsAlive())
                m_itemIcon.UpdateView(row);
        }
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.ProcessTopUI(uiFrame);
        Open();
    }

    public void OnClickOk()
    {
        var manager = EquipDirectlyManager.instance;
        if (m_candidate is not null && manager.IsAlive())
            manager.ConsumeCandidate(m_candidate);
    }
}
