namespace Ostrel.Driver;

/// <summary>The main menu's tiles as targets, by the menu's own kinds of tile (<see cref="UI_MenuMain.MenuTypes.Rune"/>).</summary>
public static class MenuTile
{
    /// <summary>The tile itself: the menu's own button field, wherever its grid puts it.</summary>
    public static string Of(UI_MenuMain.MenuTypes tile) => $"UI_MenuMain.m_MenuButtons[{(int)tile}]";

    /// <summary>The tile's face, the part a player presses while it is open.</summary>
    public static string Face(UI_MenuMain.MenuTypes tile) => Of(tile) + "/Normal";
}
