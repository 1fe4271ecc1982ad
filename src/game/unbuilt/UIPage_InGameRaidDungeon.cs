/*
 * Names a raid dungeon page type, separate from UIPage_InGameDungeon though both only extend
 * UIPageBase.
 */
namespace Ostrel;

public class UIPage_InGameRaidDungeon : UIPageBase;
