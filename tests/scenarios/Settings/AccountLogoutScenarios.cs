using System.Text.Json.Nodes;
using Ostrel.Driver;
using Ostrel.Scenarios.Road;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Scenarios.Settings;

/// <summary>A guest leaves the game from the account service's menu, is asked for its login at start-up and comes back.</summary>
public sealed class AccountLogoutScenarios : RealmScenario
{
    private const string AccountMenu = "계정 관리";
    private const string LoginChoice = "게스트로 시작";
    private const string MenuLogout = "AccountServicePanel/Frame/Panel/Middle";

    private Member? Online()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null && p.Session.IsConnect());
    }

    private static string Token(Player player) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(player.DataFolder, "platform", "account.json")))!["Token"]!.GetValue<string>();

    [Fact]
    public void AGuestLogsOutFromTheAccountMenuReachesStartUpAndLogsInAgain()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(SettingsOverPlayProbe), BuiltIns = true });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(_ => Online() is not null, timeout: 30, expectation: "the guest online on a game server");
        // The account's answer takes the player on into character select, where the settings screen is laid.
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        var first = Online()!;
        var token = Token(player);

        // A guest's page has no logout button of its own; the account service's menu has one.
        player.Click("계정");
        var page = player.Until(screen => screen.Shows("LinkAccount"));
        Assert.False(page.Shows("Account/Logout"));
        player.Click("LinkAccount");
        player.Until(screen => screen.HasText(AccountMenu));
        player.Click(MenuLogout);
        // The game leaves for start-up first: the login is asked for there, not over the settings it was in.
        var asked = player.Until(screen => screen.HasText(LoginChoice), timeout: 30);
        Assert.False(asked.Shows("LinkAccount"), "the settings page still lies under the login: " + asked);
        player.Click(LoginChoice);

        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        player.Until(_ => Online() is null, timeout: 10, expectation: "the first connection closed");
        Assert.NotEqual(token, Token(player));

        player.Click("Recent/Login");
        player.Until(MainRoadScenarios.InMain, timeout: 30);
        player.Until(_ => Online() is not null, timeout: 30, expectation: "the guest online again");
        var again = Online()!;
        Assert.Equal(first.Account.MasterNo, again.Account.MasterNo);
        Assert.NotEqual(first.ReconnectKey, again.ReconnectKey);
    }
}
