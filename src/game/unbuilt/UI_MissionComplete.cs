/*
 * Gives the mission complete view its own type and no state beyond UIBase.
 */
namespace Ostrel;

public class UI_MissionComplete : UIBase;
