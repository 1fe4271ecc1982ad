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
        player.Linger(2);
    }

    /// <summary>The quest list beside the field holds the realm's opening main quest, waiting for its report.</summary>
    public static void ReadTheQuest(Player player)
    {
        player.Until(screen => screen.Text("UI_QuestPartyList").Contains("국경의 야영지"), timeout: 20);
        player.Linger(0.5);
    }

    /// <summary>The quest button beside the field opens the quest page on the story of the realm's first field.</summary>
    public static void OpenTheQuestPage(Player player)
    {
        player.Click("QuestList/IconButton");
        player.Until(screen => screen.Text("UI_QuestPage").Contains("국경의 야영지"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The top bar's back button leaves the quest page for the field.</summary>
    public static void CloseTheQuestPage(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => !screen.Shows("UI_QuestPage") && screen.Shows("QuestList/IconButton"), timeout: 10);
        // The field's camera draws again a frame or two after the page has gone, the window black till then.
        player.Linger(1);
    }

    /// <summary>The menu's equipment tile opens the character screen: the equipment positions and the bag's tabs.</summary>
    public static void OpenTheInventory(Player player)
    {
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(screen => screen.Shows("UI_CharacterInfo.m_InventoryTab/무기") && screen.Shows("Equip_WEAPON"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>Back from the character screen to the menu, and on to the shop's potions.</summary>
    public static void OpenTheShop(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => screen.Shows("Shop/Normal") && !screen.Shows("UI_CharacterInfo"), timeout: 10);
        player.Click("Shop/Normal");
        player.Until(screen => screen.Shows("UI_Shop") && screen.HasText("체력 물약 10개"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>Back from the page opened from the menu to the menu, and the back key from the menu to the field.</summary>
    public static void LeaveTheInventory(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => screen.Shows("Equipment/Normal") && !screen.Shows("UI_CharacterInfo") && !screen.Shows("UI_Shop"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(InTheField, timeout: 10);
        player.Linger(1);
    }

    /// <summary>The HUD's settings button opens the settings over the field, where the graphics quality is set to high at once.</summary>
    public static void OpenTheSettings(Player player)
    {
        player.Click("Zoom/IconButton");
        player.Until(screen => screen.HasText(SettingsTitle), timeout: 10);
        player.Click("그래픽 품질/높음");
        player.Until(screen => screen.Shows("그래픽 품질/높음/On"));
        player.Linger(1);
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
        player.Linger(0.5);
    }

    /// <summary>The field's HUD is up and no loading picture covers it.</summary>
    private static bool InTheField(Screen screen) =>
        screen.Shows("Zoom") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene");
}
