/*
 * Marks the achievement alarm as a separate UIBase type with no state of its own.
 */
namespace Ostrel;

public class UI_AchieveAlarm : UIBase;
