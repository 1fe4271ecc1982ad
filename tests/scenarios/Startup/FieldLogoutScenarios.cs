using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Startup;

/// <summary>
/// A guest playing in the field opens the settings from the HUD and logs out through the account service's menu: the
/// field and the settings are gone before start-up asks for the login, and nothing of them shows behind it. A guest
/// who logs out from the bag, whose figure turns in the preview, leaves without an error: the preview ends with the
/// field its figure stood in.
/// </summary>
public sealed class FieldLogoutScenarios : RealmScenario
{
    private const string Settings = "UI_OptionSystem";
    private const string Zoom = "Zoom/IconButton";
    private const string Hud = "UI_QuestPartyList";
    private const string LoginChoice = "게스트로 시작";
    private const string MenuLogout = "AccountServicePanel/Frame/Panel/Middle";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Bag = "UI_CharacterInfo";
    private const string TopBarSettings = "UI_GameSystemTopBar.m_ShortcutButtons[1]";

    [Fact]
    public void ALogoutFromTheFieldLeavesTheFieldAndTheSettingsBeforeTheLoginIsAsked()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "떠나는손님", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(screen => screen.Shows(Hud) && screen.Shows(Zoom), timeout: 60, expectation: "the HUD over the field");
        player.Click(Zoom);
        OpenTheAccountMenu(player, "the settings over the field");
        ScenarioPictures.Capture(player, "field-logout-menu.png");
        player.Click(MenuLogout);

        var asked = player.Until(screen => screen.HasText(LoginChoice), timeout: 60, expectation: "the login asked for at start-up");
        Assert.False(asked.Shows(Settings), "the settings still lie under the login: " + asked);
        Assert.False(asked.Shows(Hud), "the field's HUD still lies under the login: " + asked);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "field-logout-login.png");
    }

    [Fact]
    public void ALogoutFromTheBagInTheFieldEndsThePreviewOfTheFigureWithoutAnError()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "가방손님", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Shows(Hud) && screen.Shows(MenuShortcut), timeout: 60, expectation: "the HUD over the field");
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Equipment/Normal"), timeout: 10, expectation: "the menu");
        player.Click("Equipment/Normal");
        player.Until(screen => screen.Shows(Bag) && screen.Shows(TopBarSettings), timeout: 10, expectation: "the bag with the top bar's settings");
        player.Click(TopBarSettings);
        OpenTheAccountMenu(player, "the settings over the bag");
        // A preview left on over the figure that went with the field logs its error in the first frames after.
        player.Click(MenuLogout);
        var asked = player.Until(screen => screen.HasText(LoginChoice), timeout: 60, expectation: "the login asked for at start-up");
        Assert.False(asked.Shows(Bag), "the bag still lies under the login: " + asked);
    }

    // From the settings just opened: the account tab, then the account service's menu with its logout.
    private static void OpenTheAccountMenu(Ostrel.Driver.Player player, string settings)
    {
        player.Until(screen => screen.Shows(Settings), timeout: 10, expectation: settings);
        player.Click("계정");
        player.Until(screen => screen.Shows("LinkAccount"), timeout: 10, expectation: "the account tab");
        player.Click("LinkAccount");
        player.Until(screen => screen.Shows(MenuLogout), timeout: 10, expectation: "the account service's menu");
    }
}
