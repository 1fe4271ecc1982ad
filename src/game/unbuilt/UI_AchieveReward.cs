/*
 * Marks the achievement reward view as a separate UIBase type with no added behaviour.
 */
namespace Ostrel;

public class UI_AchieveReward : UIBase;
