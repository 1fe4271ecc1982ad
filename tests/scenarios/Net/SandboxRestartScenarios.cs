using Ostrel.Driver;
using Ostrel.Scenarios.Road;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>A guest who played once comes back after the servers were restarted, or killed while saving, as the same member.</summary>
public sealed class SandboxRestartScenarios : RealmScenario
{
    private Player Join(string? dataFolder = null) => Realm.Join(new PlayerOptions { DataFolder = dataFolder });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AGuestComesBackAsTheSameMemberAfterTheServersStartAgain(bool killed)
    {
        string folder;
        long masterNo;
        using (var first = Join())
        {
            MainRoadScenarios.WalkTheFirstStart(first);
            masterNo = OnlineMember(first).Account.MasterNo;
            first.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
            folder = first.DataFolder;
        }

        await Realm.RestartServersAsync(killed);

        using var again = Join(folder);
        again.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        again.Click("Recent/Login");
        var back = OnlineMember(again);
        again.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        Assert.Equal(masterNo, back.Account.MasterNo);
        lock (Realm.Servers.World.Sync)
            Assert.Single(Realm.Servers.World.Accounts.Accounts);
    }

    private Member OnlineMember(Player player)
    {
        Member? member = null;
        player.Until(_ => (member = Online()) is { } m && m.Session.IsConnect(), timeout: 30, expectation: "the member online on a game server");
        return member!;
    }

    private Member? Online()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null);
    }
}
