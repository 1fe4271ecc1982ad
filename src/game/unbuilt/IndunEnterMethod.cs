/*
 * Records how a dungeon was entered; the default value, 0, means through the UI.
 */
namespace Ostrel;

public enum IndunEnterMethod
{
    BY_UI_INTERACTION = 0,
    BY_GAMEFIELD_PORTAL = 1,
}
