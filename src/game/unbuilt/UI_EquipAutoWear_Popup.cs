/*
 * Gives the auto-equip popup its own type and leaves all behaviour to UIBase.
 */
namespace Ostrel;

public class UI_EquipAutoWear_Popup : UIBase;
