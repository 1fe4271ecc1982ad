using Ostrel.Driver;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>The character screen's stat list, opened from the menu's equipment tile and read as a player reads it.</summary>
public static class StatList
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Detail = "CharacterDetail";
    private const string HitPoints = "생명력";

    /// <summary>Opens the stat list from the field, reads its hit points and goes back to the field.</summary>
    public static int ShownHitPoints(Player player)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Equipment/Normal"), timeout: 10);
        player.Click("Equipment/Normal");
        player.Until(s => s.Shows("StatusDetail"), timeout: 10, expectation: "the character screen");
        player.Click("StatusDetail");
        var list = player.Until(s => s.Shows(Detail) && s.Elements.Any(e => e.Text == HitPoints && e.Within(Detail)),
            timeout: 10, expectation: "the stat list with the hit points");
        var name = list.Elements.First(e => e.Text == HitPoints && e.Within(Detail));
        string row = name.Path[..name.Path.LastIndexOf('/')];
        string value = list.Elements.First(e => e.Path.StartsWith(row + "/", StringComparison.Ordinal) && e.Text is { Length: > 0 } t && t != HitPoints).Text!;
        LeaveForTheField(player);
        return int.Parse(value, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The menu and the screens opened from it, which the back key closes one at a time.</summary>
    private static readonly string[] s_menuScreens = ["UI_MenuMain", "UI_CharacterInfo", "UI_Skill"];

    private static int OpenMenuScreens(Screen screen) => s_menuScreens.Count(screen.Shows);

    /// <summary>The back key, as often as it takes to close the menu and what was opened from it.</summary>
    public static void LeaveForTheField(Player player)
    {
        while (!player.Screen.Shows(MenuShortcut) || OpenMenuScreens(player.Screen) > 0)
            Back(player);
    }

    /// <summary>
    /// Presses the back key and lets it close one of the menu's screens, or bring the field's buttons back once none
    /// is open: a second of game time at most, so that a press the screen did not take is pressed again. The wait
    /// plays in frames of <paramref name="frameTime"/> seconds when given.
    /// </summary>
    public static void Back(Player player, double? frameTime = null)
    {
        int open = OpenMenuScreens(player.Screen);
        player.Press(Hearth.Key.Escape);
        player.Wait(1, until: screen => OpenMenuScreens(screen) is var now && (now < open || now == 0 && screen.Shows(MenuShortcut)), frameTime);
    }
}
