/*
 * Names a field page type that holds no state beyond what UIPageBase gives it.
 */
namespace Ostrel;

public class UIPage_InGameField : UIPageBase;
