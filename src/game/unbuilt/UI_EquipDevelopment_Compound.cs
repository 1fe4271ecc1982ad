/*
 * Receives inventory clicks for the compound tab that UI_ItemDevelopment exposes as Compose; null
 * is accepted.
 */
namespace Ostrel;

public class UI_EquipDevelopment_Compound : UIBase
{
    public void OnClickInvenItem(ItemClientData? item)
    {
    }
}
