/*
 * Gives the daily reward page its own type and takes its whole behaviour from UIPageBase.
 */
namespace Ostrel;

public class UIPage_DailyReward : UIPageBase;
