/*
 * Takes an item by its long serial, not by object, through an empty update method.
 */
namespace Ostrel;

public class UI_Enchant_Popup : UIBase
{
    public void UpdateView(long itemSerial)
    {
    }
}
