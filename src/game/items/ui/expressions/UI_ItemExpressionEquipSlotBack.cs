using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>The silhouette of an empty equipment position; switched off as soon as the position holds an item.</summary>
public class UI_ItemExpressionEquipSlotBack : UI_ItemExpression
{
    public E_CHARACTER_EQUIP_SLOT m_slotType;
    public Image? m_imgEquipSlotBack;

    public override void UpdateView(ItemClientData? itemClientData) =>
        EquipSlotSilhouette.Draw(m_imgEquipSlotBack, m_slotType, itemClientData);
}
