/*
 * Receives inventory clicks for the upgrade tab of UI_ItemDevelopment; a null item is accepted.
 */
namespace Ostrel;

public class UI_EquipDevelopment_Upgrade : UIBase
{
    public void OnClickInvenItem(ItemClientData? item)
    {
    }
}
