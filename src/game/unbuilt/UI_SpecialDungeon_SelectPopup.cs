/*
 * Gives the special dungeon choice popup its own type, with nothing added to UIBase.
 */
namespace Ostrel;

public class UI_SpecialDungeon_SelectPopup : UIBase;
