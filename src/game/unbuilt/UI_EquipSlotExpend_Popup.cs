/*
 * Carries the slot type for the slot popup in a public field, zero until the opener sets it.
 */
namespace Ostrel;

public class UI_EquipSlotExpend_Popup : UIBase
{
    public int m_slotType;
}
