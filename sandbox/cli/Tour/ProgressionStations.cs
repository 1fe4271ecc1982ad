using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// What a character grows through besides its level: the specialisation page, opened from the menu once the
/// character reaches its first tier; the battle information's reputation panel with its bonus popup and the title
/// popup, opened from the player frame; and the mission and achievement pages, opened from the menu. Each is closed
/// again the way a player leaves it.
/// </summary>
public static class ProgressionStations
{
    /// <summary>The level of the first specialisation tier, at which the menu's specialisation tile opens.</summary>
    private const int FIRST_TIER_LEVEL = 30;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    private const string Specialize = "UI_Specialize";
    private const string BattleInfo = "UI_CharacterInfo_InGame";
    private const string Bonuses = "UI_ReputationInfoPopup";
    private const string Titles = "UI_TitleInfoPopup";
    private const string Missions = "UI_Mission";
    private const string Achievements = "UI_Achieve";

    private static bool InTheField(Screen screen) => screen.Shows(MenuShortcut) && !screen.Shows(Menu);

    private static void OpenTheMenu(Player player)
    {
        player.Until(InTheField, timeout: 10);
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows(Menu) && screen.Shows("Mission/Normal"), timeout: 10);
    }

    /// <summary>
    /// The character is levelled to the first tier, and the menu's tile opens the page on the tier's attack
    /// specialisation, offered for free.
    /// </summary>
    public static void OpenTheSpecialisations(TourRun run)
    {
        run.RaiseTo(FIRST_TIER_LEVEL);
        var player = run.Player;
        OpenTheMenu(player);
        player.Click("Specialize/Normal");
        player.Until(screen => screen.Shows(Specialize) && screen.Text("UI_SpecializeInfo.m_txtName").Length > 0
            && screen.Shows("UI_SpecializeInfo.m_btnGet"), timeout: 15);
        player.Linger(1);
    }

    /// <summary>The back key closes the page for the menu, and the menu for the field.</summary>
    public static void CloseTheSpecialisations(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Specialize) && screen.Shows(Menu), timeout: 10);
        player.Linger(0.5);
        player.Press(Hearth.Key.Escape);
        player.Until(InTheField, timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>The player frame's emblem opens the battle information, whose reputation panel shows the first level.</summary>
    public static void OpenTheReputation(Player player)
    {
        player.Click("UI_PlayerStatus.m_uiCharacterIcon");
        player.Until(screen => screen.Shows(BattleInfo) && screen.Text("UI_CharacterBattleInfo.m_txtAmountOfAttack").Length > 0
            && screen.Text("ReputationInfoPanel.m_gradeText").Contains("1 등급", StringComparison.Ordinal), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The panel's button opens the bonuses of the level beside the next level's.</summary>
    public static void OpenTheReputationBonuses(Player player)
    {
        player.Click("Reputation/ViewInfo");
        player.Until(screen => screen.Shows(Bonuses) && screen.Text("공격력/Next").Length > 0, timeout: 10);
        player.Linger(1);
    }

    /// <summary>
    /// The popup's cross closes the bonuses, and the title button opens the list of every title, none held yet; the
    /// title earned at level 40 is chosen and shows its bonuses, with nothing to wear.
    /// </summary>
    public static void OpenTheTitles(Player player)
    {
        player.Click(Bonuses + "//CloseButton");
        player.Until(screen => !screen.Shows(Bonuses) && screen.Shows(BattleInfo), timeout: 10);
        player.Click("UI_CharacterBattleInfo.m_TitleButtonState/IconButton");
        player.Until(screen => screen.Shows(Titles) && screen.HasText("노련한 모험가"), timeout: 10);
        player.Click("노련한 모험가");
        player.Until(screen => screen.Text("UI_TitleInfoPopup.m_StatusText").Contains("+40", StringComparison.Ordinal), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The crosses close the title popup and the battle information, back to the field.</summary>
    public static void CloseTheTitles(Player player)
    {
        player.Click(Titles + "//CloseButton");
        player.Until(screen => !screen.Shows(Titles) && screen.Shows(BattleInfo), timeout: 10);
        player.Click("UI_CharacterBattleInfo//CloseButton");
        player.Until(screen => !screen.Shows(BattleInfo) && InTheField(screen), timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>The menu's mission tile opens the page on the first missions of the line.</summary>
    public static void OpenTheMissions(Player player)
    {
        OpenTheMenu(player);
        player.Click("Mission/Normal");
        player.Until(screen => screen.Shows(Missions) && screen.Shows("MissionSlot0") && screen.HasText("첫 사냥"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>Back to the menu, whose achievement tile opens the page on the permanent achievements.</summary>
    public static void OpenTheAchievements(Player player)
    {
        player.Click(Back);
        player.Until(screen => !screen.Shows(Missions) && screen.Shows("Achievement/Normal"), timeout: 10);
        player.Click("Achievement/Normal");
        player.Until(screen => screen.Shows(Achievements) && screen.HasText("늑대 사냥꾼 I"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The top bar's back button leaves the page for the menu, and the back key the menu for the field.</summary>
    public static void CloseTheAchievements(Player player)
    {
        player.Click(Back);
        player.Until(screen => !screen.Shows(Achievements) && screen.Shows(Menu), timeout: 10);
        player.Linger(0.5);
        player.Press(Hearth.Key.Escape);
        player.Until(InTheField, timeout: 10);
        player.Linger(0.5);
    }
}
