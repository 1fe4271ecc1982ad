/*
 * Adds no members to UIPageBase, so the friend page differs from it only by type.
 */
namespace Ostrel;

public class UIPage_Friend : UIPageBase
{
}
