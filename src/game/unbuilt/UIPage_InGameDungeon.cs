/*
 * Names a dungeon page type that relies on UIPageBase for everything it does.
 */
namespace Ostrel;

public class UIPage_InGameDungeon : UIPageBase;
