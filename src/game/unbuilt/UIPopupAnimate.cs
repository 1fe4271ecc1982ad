/*
 * Extends UIBase with a close animation flag that reads false at all times.
 */
namespace Ostrel;

public class UIPopupAnimate : UIBase
{
    /// <summary>
    /// A loop that waits for this to become true would not end.
    /// </summary>
    public bool CloseAnimEnd => false;
}
