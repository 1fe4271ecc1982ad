/*
 * Extends UIPageBase with an empty body and declares no CurrencyView attribute, unlike the
 * inventory page.
 */
namespace Ostrel;

public class UIPage_Shop : UIPageBase
{
}
