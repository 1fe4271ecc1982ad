namespace Share;

/// <summary>How a dungeon was entered.</summary>
public enum IndunEnterMethod
{
    BY_UI_INTERACTION = 0,
    BY_GAMEFIELD_PORTAL = 1,
}
