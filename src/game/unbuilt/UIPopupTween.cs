/*
 * Extends UIBase with a close tween flag that reads false at all times.
 */
namespace Ostrel;

public class UIPopupTween : UIBase
{
    /// <summary>
    /// A constant, so closing the popup does not change it.
    /// </summary>
    public bool CloseTweenEnd => false;
}
