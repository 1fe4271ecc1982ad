/*
 * Receives inventory clicks for the transcend tab that UI_ItemDevelopment exposes as OverLevel;
 * null is accepted.
 */
namespace Ostrel;

public class UI_EquipDevelopment_Transcend : UIBase
{
    public void OnClickInvenItem(ItemClientData? item)
    {
    }
}
