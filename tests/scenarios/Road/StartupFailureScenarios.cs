/*
 * Makes start-up fail in three ways: a stopped patch server, a version file asking for another
 * client, and an account service under maintenance. Each test sets up its failure before the
 * client joins, waits for the message and confirms it, which leads back to the splash. By then the
 * cause is gone, and the test walks on to the download question, which is reached only when the
 * failed step has passed.
 */
using Ostrel.Content;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Road;

/// <summary>Start-up steps that fail show their code, send the player back to the splash, and work when tried again.</summary>
public sealed class StartupFailureScenarios : RealmScenario
{
    /// <summary>
    /// The version file the realm's patch server hands out. The path is built from the realm's
    /// folder at each use, so it needs an open realm.
    /// </summary>
    private string VersionFile => Path.Combine(ContentBuild.PatchFolder(Path.Combine(Realm.Folder, "content")), "version.xml");

    private Player Join() => Realm.Join(new PlayerOptions());

    [Fact]
    public async Task AStoppedPatchServerShowsItsCodeAndTheRetryWorksOnceItIsBack()
    {
        await Realm.Servers.TakeDownPatchAsync();
        using var player = Join();
        player.Until(screen => screen.HasText("게스트로 시작"), timeout: 30);
        player.Click("게스트로 시작");
        ChooseServer(player);
        // The wait accepts any message ending in a bracketed code, so a wrong code fails at the
        // assertion and shows its text instead of running into the timeout.
        Assert.EndsWith("(1-2)", player.Until(screen => screen.Text("Message").EndsWith(")"), timeout: 30).Text("Message"));

        // The server must be back before the message is confirmed, because confirming starts the
        // next attempt.
        await Realm.Servers.BringUpPatchAsync();
        player.Click("확인");
        player.Until(screen => screen.HasText("OSTREL STUDIO"), timeout: 30);
        ChooseServer(player);
        player.Until(screen => screen.Text("Message").Contains("추가 리소스를 다운받습니다"), timeout: 30);
    }

    [Fact]
    public void ARequiredVersionOtherThanTheClientsShowsItsCodeAndStartsAgainAtTheSplash()
    {
        // The served text is kept so that exactly the same file can be put back later. The changed
        // version is written before the client joins, as its version check reads it during
        // start-up.
        var served = File.ReadAllText(VersionFile);
        File.WriteAllText(VersionFile, served.Replace("<appversion>1.0.0.0</appversion>", "<appversion>1.0.0.1</appversion>", StringComparison.Ordinal));
        using var player = Join();
        player.Until(screen => screen.HasText("게스트로 시작"), timeout: 30);
        player.Click("게스트로 시작");
        ChooseServer(player);
        var box = player.Until(screen => screen.Text("Message").EndsWith(")"), timeout: 30);
        Assert.Equal(Main_Intro.MSG_1_5, box.Text("Message"));

        // Restored while the message is still open, so the attempt that follows the confirmation
        // finds the matching version.
        File.WriteAllText(VersionFile, served);
        player.Click("확인");
        player.Until(screen => screen.HasText("OSTREL STUDIO"), timeout: 30);
        ChooseServer(player);
        player.Until(screen => screen.Text("Message").Contains("추가 리소스를 다운받습니다"), timeout: 30);
    }

    [Fact]
    public void AServiceUnderMaintenanceShowsItsTableTextAndStartsAgainAtTheSplash()
    {
        // MaintenanceOnce removes its scene handler after arranging one failure, so the second
        // attempt needs no clean-up by the test.
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(MaintenanceOnce), BuiltIns = true });
        player.Until(screen => screen.HasText("서버 점검 중입니다. 잠시 후 다시 접속해 주세요."), timeout: 30);
        // The failure comes before the login choice, which is why the choice is made only after
        // the restart, unlike in the other tests.
        Assert.False(player.Screen.HasText("게스트로 시작"));

        player.Click("확인");
        player.Until(screen => screen.HasText("OSTREL STUDIO"), timeout: 30);
        player.Until(screen => screen.HasText("게스트로 시작"), timeout: 30);
        player.Click("게스트로 시작");
        ChooseServer(player);
        player.Until(screen => screen.Text("Message").Contains("추가 리소스를 다운받습니다"), timeout: 30);
    }

    /// <summary>The first start offers every server; after a choice the next attempt offers the recent one.</summary>
    private static void ChooseServer(Player player)
    {
        // Takes whichever choice comes first and decides from that one screen; the recent server
        // wins if both are shown.
        var choice = player.Until(screen => screen.Shows("All/Server0") || screen.Shows("Recent/Login"), timeout: 30);
        player.Click(choice.Shows("Recent/Login") ? "Recent/Login" : "All/Server0");
    }
}
