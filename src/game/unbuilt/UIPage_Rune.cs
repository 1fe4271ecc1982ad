/*
 * Extends UIPageBase without members or attributes, leaving the rune page with inherited behaviour
 * only.
 */
namespace Ostrel;

public class UIPage_Rune : UIPageBase
{
}
