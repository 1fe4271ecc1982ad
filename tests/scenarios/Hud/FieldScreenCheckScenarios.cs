using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// What a new player looks at in the field shows nothing broken, by the checks the tour applies to its pictures: the
/// field beside the guard captain, the menu, the mailbox in each of its tabs, the character screen, its stats popup and
/// the worn weapon's popup. No name over an actor is drawn over the HUD or a dialog, and nothing runs past the window's
/// edge; the mailbox's tab row stands where it stood whichever tab is open.
/// </summary>
public sealed class FieldScreenCheckScenarios : RealmScenario
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Mailbox = "UI_MailSystem";
    private const string Character = "UI_CharacterInfo";
    private const string Stats = "UI_CharacterDetailInfo";
    private const string Weapon = "Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image";
    private const string WeaponPopup = "UI_ItemInfo_Popup.m_uiHolder";

    /// <summary>
    /// The tour's checks that a player meets here: a name over an actor drawn over the HUD or a dialog, and a text or
    /// control past the window's edge. The character screen's popups lie over its own bag by design.
    /// </summary>
    private static void AssertSound(Screen screen, string what)
    {
        var problems = ScreenChecks.Problems(screen).Where(p => p.Contains("world label", StringComparison.Ordinal) || p.Contains("past the edge", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, $"{what}: {string.Join("; ", problems)}");
    }

    private Player Enter(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "살피는눈", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);

    private static void OpenTheStats(Player player)
    {
        if (!player.Screen.Shows(Menu))
            player.Click(MenuButton);
        player.Until(screen => screen.Shows("Equipment/Normal"), timeout: 10, expectation: "the menu's equipment tile");
        player.Click("Equipment/Normal");
        AssertSound(player.Until(screen => screen.Shows(Character) && screen.Shows(Weapon), timeout: 10, expectation: "the character screen"),
            "the character screen");
        player.Click("StatusDetail");
        AssertSound(player.Until(screen => screen.Shows(Stats), timeout: 10, expectation: "the stats popup"), "the stats popup");
    }

    [Fact]
    public void TheWindowShowsTheStatsPopupWithinItsEdges()
    {
        using var player = Enter(window: true);
        player.Until(screen => screen.Shows(MenuButton), timeout: 30, expectation: "the field's HUD");
        OpenTheStats(player);
        // The popup grows in over a fifth of a second.
        player.Wait(1);
        ScenarioPictures.Capture(player, "stats-popup.png");
        player.Click(Weapon);
        player.Until(screen => screen.Shows(WeaponPopup), timeout: 10, expectation: "the worn weapon's popup");
        player.Wait(1);
        ScenarioPictures.Capture(player, "weapon-popup.png");
    }

    [Fact]
    public void TheFieldItsMenuMailboxAndCharacterScreenShowNothingBroken()
    {
        using var player = Enter(window: false);
        // From where the character enters, the guard captain's name stands behind the HUD's buttons.
        player.Until(screen => screen.Shows(MenuButton), timeout: 30, expectation: "the field's HUD");
        player.Wait(2);
        AssertSound(player.Screen, "the field");

        player.Click(MenuButton);
        AssertSound(player.Until(screen => screen.Shows(Menu), timeout: 10), "the menu");
        player.Click("UI_MenuMain//Mail");
        var mailbox = player.Until(screen => screen.Shows(Mailbox + ".m_uiTab"), timeout: 10, expectation: "the mailbox");
        var tabs = mailbox.Find(Mailbox + ".m_uiTab")!;
        foreach (var tab in new[] { "아이템", "메시지", "공유", "재화" })
        {
            player.Click("Tabs/" + tab);
            player.Wait(1d / 6);
            var shown = player.Screen;
            AssertSound(shown, "the mailbox's tab " + tab);
            var row = shown.Find(Mailbox + ".m_uiTab")!;
            Assert.True((row.X, row.Y, row.Width) == (tabs.X, tabs.Y, tabs.Width),
                $"the tab row stood at ({tabs.X},{tabs.Y}) {tabs.Width} wide, and at ({row.X},{row.Y}) {row.Width} wide with {tab} open");
        }
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Mailbox), timeout: 10, expectation: "the mailbox closed");

        OpenTheStats(player);
        player.Click(Weapon);
        AssertSound(player.Until(screen => screen.Shows(WeaponPopup), timeout: 10, expectation: "the worn weapon's popup"), "the weapon's popup");
    }
}
