/*
 * Offers static calls to hide the paired item popups and set the right item's serial.
 */
namespace Ostrel;

public class UI_ItemInfoPopupBoth : UIBase
{
    public static void HideAll()
    {
    }

    public static void UpdateRightItemSerial(long itemSerial)
    {
    }
}
