/*
 * Gives the specialize page a type of its own, with UIPageBase supplying all members.
 */
namespace Ostrel;

public class UIPage_Specialize : UIPageBase;
