using Ostrel.Content.Layouts.Menus;

namespace Ostrel.Driver;

/// <summary>The battle menu's tiles as targets, by the name the menu's layout gives each ("Dungeon").</summary>
public static class BattleMenuTile
{
    /// <summary>The tile itself: the menu's own button field, wherever its grid puts it.</summary>
    public static string Of(string name)
    {
        var index = Array.IndexOf(MenuArenaLayout.ButtonNames, name);
        if (index < 0)
            throw new ArgumentException($"the battle menu has no tile named {name}", nameof(name));
        return $"UI_MenuArena.m_MenuButtons[{index}]";
    }

    /// <summary>The tile's face, the part a player presses while it is open.</summary>
    public static string Face(string name) => Of(name) + "/Normal";
}
