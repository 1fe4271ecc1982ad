/*
 * Gives the pictorial book effect popup its own type, with nothing added to UIBase.
 */
namespace Ostrel;

public class UI_PictorialBookEffect_Popup : UIBase;
