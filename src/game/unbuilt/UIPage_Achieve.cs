/*
 * Declares the achievement page type, adding nothing to UIPageBase.
 */
namespace Ostrel;

public class UIPage_Achieve : UIPageBase;
