/*
 * Gives the quest reward view its own type, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_Quest_Reward : UIBase;
