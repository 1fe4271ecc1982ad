/*
 * Declares the daily dungeon page type, with behaviour inherited from UIPageBase.
 */
namespace Ostrel;

public class UIPage_DailyDungeon : UIPageBase;
