using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The specialisation page opened from the main menu's tile, and closed again back to the field.</summary>
public static class SpecializeStations
{
    private const string Page = "UI_Specialize(Clone)";

    /// <summary>A new character sees every tier still closed, the first specialisation chosen and its level to reach.</summary>
    public static void OpenTheSpecialisations(Player player)
    {
        player.Click("ShortcutMenu/MainMenu/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain(Clone)") && screen.Shows("Grid/Specialize/Normal"), timeout: 10);
        player.Click("Grid/Specialize/Normal");
        player.Until(screen => screen.Shows(Page) && screen.Text("UI_SpecializeInfo.m_txtName").Length > 0, timeout: 15);
        player.Wait(1);
    }

    /// <summary>The back key closes the page and then the menu.</summary>
    public static void CloseTheSpecialisations(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Page) && screen.Shows("UI_MenuMain(Clone)"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_MenuMain(Clone)") && screen.Shows("ShortcutMenu/MainMenu/IconButton"), timeout: 10);
        player.Wait(0.5);
    }
}
