/*
 * Provides the mission page as a bare subtype; changes to UIPageBase reach it directly.
 */
namespace Ostrel;

public class UIPage_Mission : UIPageBase;
