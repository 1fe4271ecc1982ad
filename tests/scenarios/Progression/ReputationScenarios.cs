using System.Globalization;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Items.Ui;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// A warrior claims a reached mission: its reputation points reach the second level, which is announced; the battle
/// information's level panel then shows the new level and the points through it, the ratings and the stat list's hit
/// points have risen with the level's bonuses, and the bonus popup sets the level's attack, defence and health beside the next level's.
/// </summary>
public sealed class ReputationScenarios : RealmScenario
{
    private const uint FIELD = 1001;
    private const int FIRST_HUNT = 1001;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string BattleInfo = "UI_CharacterInfo_InGame";
    private const string Level = "ReputationInfoPanel.m_gradeText";
    private const string Bonuses = "UI_ReputationInfoPopup";
    private const string Toast = "UI_Reputation_Increase";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";

    private static (int Attack, int Defence) Ratings(Screen screen) =>
        (Number(screen, "UI_CharacterBattleInfo.m_txtAmountOfAttack"), Number(screen, "UI_CharacterBattleInfo.m_txtAmountOfDefense"));

    private static int Number(Screen screen, string target) => int.Parse(screen.Text(target).Replace(",", ""), CultureInfo.InvariantCulture);

    private static Screen OpenBattleInfo(Player player, string level)
    {
        player.Click("UI_PlayerStatus.m_uiCharacterIcon");
        var screen = player.Until(s => s.Text("UI_CharacterBattleInfo.m_txtAmountOfAttack").Length > 0 && s.Text(Level).Contains(level, StringComparison.Ordinal),
            timeout: 10, expectation: "the battle information at reputation level " + level);
        player.Wait(0.5);
        return player.Screen;
    }

    [Fact]
    public void AMissionsReputationRaisesTheLevelWhosePanelAndBonusesShowIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000110,
            Nick = "명성전사",
            Level = 10,
            // The first hunt is reached already.
            MissionProgress = new() { [FIRST_HUNT] = 3 },
        }, FIELD, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(s => s.Shows("UI_PlayerStatus.m_uiCharacterIcon"), timeout: 30);
        player.Wait(5);
        int hitPointsBefore = StatList.ShownHitPoints(player);
        var before = Ratings(OpenBattleInfo(player, "1 등급"));
        player.Click("UI_CharacterBattleInfo//CloseButton");
        player.Until(s => !s.Shows(BattleInfo), timeout: 10);

        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Mission/Normal"), timeout: 10);
        player.Click("Mission/Normal");
        player.Until(s => s.Shows("UI_Mission") && s.Shows("MissionSlot0/Buttons/Complete"), timeout: 10, expectation: "the reached mission");
        player.Wait(1);
        player.Click("MissionSlot0/Buttons/Complete");
        var toast = player.Until(s => s.Text(Toast + ".m_attackValue").Contains("10", StringComparison.Ordinal), timeout: 10,
            expectation: "the new level announced with its attack");
        Assert.Contains("(▲5)", toast.Text(Toast + ".m_defenceDeltaValue"), StringComparison.Ordinal);
        Assert.Contains("(▲50)", toast.Text(Toast + ".m_hpDeltaValue"), StringComparison.Ordinal);
        player.Wait(0.5);
        player.Click(Toast);
        player.Until(s => s.Shows("UI_MissionComplete.title"), timeout: 10, expectation: "the mission's notice after the toast");
        player.Wait(0.5);
        player.Click("UI_MissionComplete.title");
        player.Until(s => !s.Shows("UI_MissionComplete"), timeout: 10);
        // Back to the menu the page was opened from, and back to the field.
        player.Click(Back);
        player.Until(s => !s.Shows("UI_Mission") && s.Shows("UI_MenuMain"), timeout: 10);
        player.Wait(0.5);
        player.Click(Back);
        player.Until(s => !s.Shows("UI_MenuMain") && s.Shows("UI_PlayerStatus.m_uiCharacterIcon"), timeout: 10, expectation: "the field again");

        // The stat list counts the level's health bonus, fifty over the first level's nothing.
        Assert.Equal(hitPointsBefore + 50, StatList.ShownHitPoints(player));

        // Sixty points: ten into the second level, whose span is a hundred.
        var info = OpenBattleInfo(player, "2 등급");
        Assert.Equal("10%(10/100)", info.Text("ReputationInfoPanel.m_gauge"));
        // The ratings weigh the level's attack and defence bonuses in with the rest of the status.
        var after = Ratings(info);
        Assert.True(after.Attack > before.Attack && after.Defence > before.Defence, $"ratings {before} before the level, {after} after");
        ScenarioPictures.Capture(player, "reputation-level.png");
        player.Click("Reputation/ViewInfo");
        var bonuses = player.Until(s => s.Shows(Bonuses) && s.Text("공격력/Current").Contains("10", StringComparison.Ordinal), timeout: 10,
            expectation: "the bonus popup with the level's attack");
        Assert.Equal(("25", "(▲15)"), Next(bonuses, "공격력"));
        Assert.Equal(("12", "(▲7)"), Next(bonuses, "방어력"));
        Assert.Equal(("120", "(▲70)"), Next(bonuses, "생명력"));
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "reputation-bonuses.png");
    }

    /// <summary>The next level's value of a bonus row and its change, without their colours.</summary>
    private static (string Value, string Change) Next(Screen screen, string row)
    {
        string plain = System.Text.RegularExpressions.Regex.Replace(screen.Text(row + "/Next"), "<[^>]+>", "");
        int open = plain.IndexOf('(', StringComparison.Ordinal);
        return (plain[..open], plain[open..]);
    }
}
