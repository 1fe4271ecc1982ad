using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The silhouette of an empty equipment position, as its slot twin draws it.</summary>
public class UI_ItemThumbnailDecoEquipSlotBack : UI_ItemExpression
{
    public E_CHARACTER_EQUIP_SLOT m_slotType;
    public Image? m_imgEquipSlotBack;

    public override void UpdateView(ItemClientData? itemClientData) =>
        EquipSlotSilhouette.Draw(m_imgEquipSlotBack, m_slotType, itemClientData);
}
