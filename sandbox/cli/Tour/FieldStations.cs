using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The new character bought and taken into its first field, the settings opened from the HUD, then a logout.</summary>
public static class FieldStations
{
    private const string SettingsTitle = "환경 설정";
    private const string AccountMenu = "계정 관리";
    private const string MenuLogout = "AccountServicePanel/Frame/Panel/Middle";

    /// <summary>OK on the name buys the first character for nothing, selects it and enters the realm's first field.</summary>
    public static void EnterTheField(Player player)
    {
        player.Click("NameOk");
        player.Until(InTheField, timeout: 60);
        player.Wait(2);
    }

    /// <summary>The HUD's settings button opens the settings over the field, where the graphics quality is set to high at once.</summary>
    public static void OpenTheSettings(Player player)
    {
        player.Click("Zoom/IconButton");
        player.Until(screen => screen.HasText(SettingsTitle), timeout: 10);
        player.Click("그래픽 품질/높음");
        player.Until(screen => screen.Shows("그래픽 품질/높음/On"));
        player.Wait(1);
    }

    /// <summary>A guest's account tab leads to the account service's menu, whose logout brings back the login choice.</summary>
    public static void LogOut(Player player)
    {
        player.Click("Tabs/계정");
        player.Until(screen => screen.Shows("LinkAccount"));
        player.Click("LinkAccount");
        player.Until(screen => screen.HasText(AccountMenu));
        player.Click(MenuLogout);
        player.Until(screen => screen.HasText(TourScreens.LoginChoice), timeout: 30);
        player.Wait(0.5);
    }

    /// <summary>The field's HUD is up and no loading picture covers it.</summary>
    private static bool InTheField(Screen screen) =>
        screen.Shows("TopRight/Row/Zoom") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene");
}
