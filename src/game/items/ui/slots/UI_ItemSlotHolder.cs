using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// The place of an item slot in a screen's layout: it builds the slot its holder and view types choose from the
/// presets, the first time it needs one, and forwards items and clicks to it.
/// </summary>
[Authored]
public class UI_ItemSlotHolder : Behaviour
{
    [NotAuthored] public UI_ItemSlotEx? m_slot;
    public ITEMSLOT_HOLDER_TYPE m_type;
    public ITEMSLOT_VIEW_TYPE m_viewType;

    public void SetHolderType(ITEMSLOT_HOLDER_TYPE type) => m_type = type;

    public void InitSlot()
    {
        if (!m_slot.IsAlive())
            m_slot = Singleton<UI_ItemSlotCreater>.instance.createItemSlot(m_type, m_viewType, SceneObject);
    }

    public virtual void UpdateView(ItemClientData? itemData)
    {
        if (!m_slot.IsAlive())
            InitSlot();
        if (!m_slot.IsAlive())
            return;
        if (itemData is null && m_type == ITEMSLOT_HOLDER_TYPE.INVEN)
        {
            m_slot.Enabled = false;
            return;
        }
        m_slot.Enabled = true;
        m_slot.UpdateView(itemData);
    }

    public void RefreshView()
    {
        if (m_slot.IsAlive() && m_slot.Enabled && m_slot.itemClientData is not null)
            m_slot.UpdateView(m_slot.itemClientData);
    }

    public void SetOnClick(Action<ItemClientData?> onClick)
    {
        if (!m_slot.IsAlive())
            InitSlot();
        if (m_slot.IsAlive())
            m_slot.onClick += onClick;
    }

    public void ClearOnClick(Action<ItemClientData?> onClick)
    {
        if (m_slot.IsAlive())
            m_slot.onClick -= onClick;
    }
}
