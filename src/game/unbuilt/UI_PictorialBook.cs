/*
 * Gives the pictorial book its own type, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_PictorialBook : UIBase;
