/*
 * Takes item and reward data for an item popup and exposes closing and receiving events.
 */
namespace Ostrel.UI;

public class UI_ItemInfo_Popup : UIBase
{
    /// <summary>
    /// Starts with a do-nothing handler, so raising it needs no null check.
    /// </summary>
    public event Action<UI_ItemInfo_Popup> OnRequestClosing = static _ => { };

    public event Action<UI_ItemInfo_Popup, ItemClientData.PropertyCollection_Reward?> OnReceive = static (_, _) => { };

    /// <summary>
    /// Returns null for every item, so callers must not use the result unchecked.
    /// </summary>
    public ItemData? UpdateViewByItemClientData(ItemClientData item, bool showFunctionButtons, bool isForPictorial) => null;

    public void UpdateReceiveInfo(ItemClientData.PropertyCollection_Reward? rewardProperties)
    {
    }
}
