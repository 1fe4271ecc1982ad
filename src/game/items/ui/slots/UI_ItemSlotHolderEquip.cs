using Hearth;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The holder of one equipment position: it draws the position's silhouette while it is empty and reports clicks
/// with the sub type it stands for.
/// </summary>
public class UI_ItemSlotHolderEquip : UI_ItemSlotHolder
{
    public UI_ItemThumbnailDecoEquipSlotBack? m_slotBack;
    public E_ITEM_SUB_TYPE m_ItemSubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON;

    public event Action<E_ITEM_SUB_TYPE, ItemClientData?> OnClick = ItemWidgetEvents.NoSlot;

    protected override void OnCreate()
    {
        InitSlot();
        if (m_type != ITEMSLOT_HOLDER_TYPE.EQUIP && m_slotBack.IsAlive())
        {
            // The silhouette sits on a node of its own; only equipment-type holders keep one.
            EngineObject.DestroyImmediate(m_slotBack.SceneObject == SceneObject ? m_slotBack : m_slotBack.SceneObject);
            m_slotBack = null;
        }
        SetOnClick(slot_Click);
    }

    protected override void OnDestroy() => ClearOnClick(slot_Click);

    public override void UpdateView(ItemClientData? itemData)
    {
        base.UpdateView(itemData);
        if (m_slotBack.IsAlive())
            m_slotBack.UpdateView(itemData);
    }

    public void slot_Click(ItemClientData? itemClientData) => OnClick(m_ItemSubType, itemClientData);

    public void OnClick_SlotHolderEquip() => OnClick(m_ItemSubType, null);
}
