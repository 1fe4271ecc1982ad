using Ostrel.Driver;
using Ostrel.Scenarios.Road;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// A guest who played once comes back after the servers were restarted, or killed while saving, as the same member;
/// after the kill the game too is killed, time after time, as it writes its data folder.
/// </summary>
public sealed class SandboxRestartScenarios : RealmScenario
{
    private const int SEED = 41;
    private const int CLIENT_KILLS = 3;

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
        if (killed)
        {
            var random = new System.Random(SEED);
            int caught = Enumerable.Range(0, CLIENT_KILLS).Count(_ => KillWhileWriting(folder, random));
            TestContext.Current.SendDiagnosticMessage($"{caught} of {CLIENT_KILLS} kills of the game came as it wrote a file");
        }

        using var again = Join(folder);
        again.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        again.Click("Recent/Login");
        var back = OnlineMember(again);
        again.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        Assert.Equal(masterNo, back.Account.MasterNo);
        lock (Realm.Servers.World.Sync)
            Assert.Single(Realm.Servers.World.Accounts.Accounts);
    }

    /// <summary>
    /// Starts the game on <paramref name="folder"/> in a process of its own and kills it the moment it writes to a file
    /// of its data folder (before the login it writes the platform's account of the device and that account's copy),
    /// at the first to fourth write the seed picks; or at a moment the seed picks when it has written less by then.
    /// Its log is no data. Whether the kill came as it wrote.
    /// </summary>
    private bool KillWhileWriting(string folder, System.Random random)
    {
        int killAt = random.Next(1, 5);
        var wait = TimeSpan.FromSeconds(random.Next(4, 10));
        using var game = ClientChild.Start(folder, Realm.ServerListFile, Realm.BuiltInArchive);
        using var kill = new ClientChild.WriteKill(game.Process, folder, killAt);
        if (!game.Process.WaitForExit(wait))
            game.Process.Kill();
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(10)), "the game outlived its kill");
        return kill.Caught;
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
