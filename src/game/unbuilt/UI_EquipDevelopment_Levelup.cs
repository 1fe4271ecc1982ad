/*
 * Receives inventory clicks for the level-up tab, without remembering a selection.
 */
namespace Ostrel;

public class UI_EquipDevelopment_Levelup : UIBase
{
    public void OnClickInvenItem(ItemClientData? item)
    {
    }

    /// <summary>
    /// Returns null even after OnClickInvenItem, so callers must handle no main item.
    /// </summary>
    public ItemClientData? GetMainItem() => null;

    public void ClearItemSelected()
    {
    }
}
