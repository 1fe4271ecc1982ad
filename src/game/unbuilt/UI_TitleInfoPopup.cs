/*
 * Gives the title info popup its own type, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_TitleInfoPopup : UIBase;
