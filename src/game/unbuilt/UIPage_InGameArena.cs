/*
 * Names an arena page type whose members come entirely from UIPageBase.
 */
namespace Ostrel;

public class UIPage_InGameArena : UIPageBase;
