/*
 * Extends UIPageBase without members or attributes, leaving the ranking page with inherited
 * behaviour only.
 */
namespace Ostrel;

public class UIPage_Ranking : UIPageBase
{
}
