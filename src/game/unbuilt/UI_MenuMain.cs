/*
 * Defines the main menu by type alone, with every member inherited from UIBase.
 */
namespace Ostrel;

public class UI_MenuMain : UIBase;
