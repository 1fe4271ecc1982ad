/*
 * Offers a static Show by map index, so callers need no popup instance.
 */
namespace Ostrel;

public class UI_HotTimeInfo_Popup : UIBase
{
    public static void Show(int mapIndex)
    {
    }
}
