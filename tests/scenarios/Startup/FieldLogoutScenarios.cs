using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Startup;

/// <summary>
/// A guest playing in the field opens the settings from the HUD and logs out through the account service's menu: the
/// field and the settings are gone before start-up asks for the login, and nothing of them shows behind it.
/// </summary>
public sealed class FieldLogoutScenarios : RealmScenario
{
    private const string Settings = "UI_OptionSystem";
    private const string Zoom = "Zoom/IconButton";
    private const string Hud = "UI_QuestPartyList";
    private const string LoginChoice = "게스트로 시작";
    private const string MenuLogout = "AccountServicePanel/Frame/Panel/Middle";

    [Fact]
    public void ALogoutFromTheFieldLeavesTheFieldAndTheSettingsBeforeTheLoginIsAsked()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "떠나는손님", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(screen => screen.Shows(Hud) && screen.Shows(Zoom), timeout: 60, expectation: "the HUD over the field");
        player.Click(Zoom);
        player.Until(screen => screen.Shows(Settings), timeout: 10, expectation: "the settings over the field");
        player.Click("계정");
        player.Until(screen => screen.Shows("LinkAccount"), timeout: 10, expectation: "the account tab");
        player.Click("LinkAccount");
        player.Until(screen => screen.Shows(MenuLogout), timeout: 10, expectation: "the account service's menu");
        ScenarioPictures.Capture(player, "field-logout-menu.png");
        player.Click(MenuLogout);

        var asked = player.Until(screen => screen.HasText(LoginChoice), timeout: 60, expectation: "the login asked for at start-up");
        Assert.False(asked.Shows(Settings), "the settings still lie under the login: " + asked);
        Assert.False(asked.Shows(Hud), "the field's HUD still lies under the login: " + asked);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "field-logout-login.png");
    }
}
