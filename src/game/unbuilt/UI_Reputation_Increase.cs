/*
 * Gives the reputation increase view its own type, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_Reputation_Increase : UIBase;
