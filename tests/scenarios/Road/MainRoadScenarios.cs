using Ostrel.Driver;

namespace Ostrel.Scenarios.Road;

/// <summary>The road every player walks: from an empty data folder through start-up, patching and login.</summary>
public sealed class MainRoadScenarios : RealmScenario
{
    private const string DownloadQuestion = "추가 리소스를 다운받습니다";
    private const string LoginChoice = "게스트로 시작";

    // The start-up's version check gives up after 10 s of the client's clock, which is the realm's: a frame is taken
    // only once every request of the last has been answered, so the check meets its answer however busy the machine.
    private Player Join(string? dataFolder = null) => Realm.Join(new PlayerOptions { DataFolder = dataFolder });

    [Fact]
    public void AFreshClientWalksFromTheSplashThroughTheLoginChoiceServerChoiceAndSlideShowOntoTheGameServer()
    {
        using var player = Join();
        WalkTheFirstStart(player);
        // The guest's account is made by its first login and asked about by its first game connection.
        player.Until(_ => IsOnline(), timeout: 15);
        // The account's answer loads character select; its arrival takes the loading picture away.
        player.Until(ArrivedAtCharacterSelect, timeout: 30);
    }

    internal static bool ArrivedAtCharacterSelect(Screen screen) =>
        !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene");

    private bool IsOnline()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Count == 1 && world.Online(world.Accounts.Accounts[0].MasterNo) is not null;
    }

    [Fact]
    public void TheNextStartSkipsTheLoginChoiceAndTheDownloads()
    {
        string folder;
        using (var first = Join())
        {
            WalkTheFirstStart(first);
            folder = first.DataFolder;
        }

        using var again = Join(folder);
        var sawLoginChoice = false;
        var recent = again.Until(screen =>
        {
            sawLoginChoice |= screen.HasText(LoginChoice);
            return screen.Shows("Recent/Login");
        }, timeout: 30);
        Assert.False(sawLoginChoice);
        Assert.StartsWith("Sandbox", recent.Text("RecentServer"));
        again.Click("Recent/Login");
        var sawDownloadQuestion = false;
        again.Until(screen =>
        {
            sawDownloadQuestion |= screen.Text("Message").Contains(DownloadQuestion);
            return InMain(screen);
        }, timeout: 30);
        Assert.False(sawDownloadQuestion);
    }

    internal static void WalkTheFirstStart(Player player)
    {
        player.Until(screen => screen.Shows("Intro/Backdrop"));
        player.Until(screen => screen.HasText(LoginChoice), timeout: 30);
        player.Click(LoginChoice);
        player.Until(screen => screen.Shows("All/Server0"), timeout: 30);
        player.Click("All/Server0");
        player.Until(screen => screen.Shows("TutorialIntroUI01"), timeout: 30);
        // The patch check and the download move the realm's clock on only by the frames their steps take, since each
        // frame waits for the bytes under way; the timeouts count game seconds.
        player.Until(screen => screen.Text("Message").Contains(DownloadQuestion), timeout: 90);
        player.Click("확인");
        player.Until(InMain, timeout: 90);
    }

    internal static bool InMain(Screen screen) => !screen.Shows("Intro") && screen.Shows("UIRoot/USER/DIALOG/LoadingImage");
}
