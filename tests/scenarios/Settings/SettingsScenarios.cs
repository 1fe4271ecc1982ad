using Ostrel.Driver;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.Settings;

/// <summary>The settings screen as a player uses it: choices apply at once, outlive a restart, and idling saves power.</summary>
public sealed class SettingsScenarios : RealmScenario
{
    private Player Join(string? dataFolder = null, double frameTime = 1d / 60d) =>
        Realm.Join(new PlayerOptions { Setup = typeof(SettingsScene), DataFolder = dataFolder, FrameTime = frameTime });

    /// <summary>The game page's four on/off settings.</summary>
    private static readonly string[] Switches = ["AutoTraitSkill", "CameraFix", "RecommendQuest", "MonsterBattles"];

    [Fact]
    public void ChoicesApplyAtOnceAndComeBackAfterARestart()
    {
        string folder;
        var wasOn = new Dictionary<string, bool>();
        using (var player = Join())
        {
            folder = player.DataFolder;
            player.Until(screen => screen.HasText("초당 30프레임 · 보통"));
            player.Click("프레임/보통");
            player.Until(screen => screen.HasText("초당 20프레임 · 보통"));
            player.Click("게임");
            player.Until(screen => screen.Shows("카메라 거리"));
            player.Click("카메라 거리/자유");
            player.Until(screen => screen.Shows("카메라 거리/자유/On"));
            foreach (string name in Switches)
            {
                bool on = player.Screen.Shows(name + "/On");
                wasOn[name] = on;
                player.Click(name);
                player.Until(screen => screen.Shows(name + (on ? "/Off" : "/On")), timeout: 5, expectation: name + " flipped");
            }
            player.Frames(2);
        }

        using var again = Join(folder);
        var seen = again.Until(screen => screen.HasText("초당 20프레임 · 보통"));
        Assert.True(seen.Shows("프레임/보통/On"));
        Assert.False(seen.Shows("프레임/최고/On"));
        again.Click("게임");
        var game = again.Until(screen => screen.Shows("카메라 거리/자유/On"));
        foreach (string name in Switches)
            Assert.True(game.Shows(name + (wasOn[name] ? "/Off" : "/On")), name + " came back unflipped: " + game);
    }

    [Fact]
    public void InTheGameIdlingForTheChosenDelayEntersPowerSavingAndAClickLeavesIt()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(SettingsOverPlayProbe), BuiltIns = true });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.Shows("절전 모드/1분 후"), timeout: 60);
        player.Click("절전 모드/1분 후");
        // The creation page over the whole screen hides the static layer and with it the saving notice; what shows
        // the saving is the scene, drawn at the lowest resolution preset: smaller, and stretched over the window.
        Assert.False(player.Screen.Shows(ReducedScene));
        // The idle minute passes in frames of a quarter second, as on a slow device: the delay is one of the clock's.
        player.Wait(50, frameTime: 0.25);
        Assert.False(player.Screen.Shows(ReducedScene));

        player.Until(screen => screen.Shows(ReducedScene), timeout: 15, frameTime: 0.25);
        player.Click("환경 설정");
        player.Until(screen => !screen.Shows(ReducedScene), timeout: 5);
    }

    [Fact]
    public void ThePowerSavingNoticesShowOverAPageThatCoversTheScreen()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(SettingsUnderAPageProbe), BuiltIns = true });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.Shows("절전 모드/1분 후"), timeout: 60);
        player.Click("절전 모드/1분 후");
        player.Wait(45, frameTime: 0.25);
        Assert.False(player.Screen.Text(TopAlert).Contains("절전", StringComparison.Ordinal));

        // The last ten seconds count down in whole seconds, rounded up.
        var countdown = player.Until(screen => screen.Text(TopAlert).EndsWith("초 후 절전모드 돌입\n화면 터치 시 절전모드 종료", StringComparison.Ordinal), timeout: 15,
            frameTime: 0.25);
        Assert.Matches("^(10|[1-9])초 후", countdown.Text(TopAlert));
        player.Until(screen => screen.Text(TopAlert) == PowerManager.REDUCED_NOTICE, timeout: 15, frameTime: 0.25);
        player.Click("환경 설정");
        player.Until(screen => screen.Text(TopAlert) != PowerManager.REDUCED_NOTICE, timeout: 5);
    }

    /// <summary>The alert window that carries the power-saving notices.</summary>
    private const string TopAlert = "UI_TopAlertWindow/Alert";

    /// <summary>The root object's picture of the scene, shown while the scene is drawn below the window's size.</summary>
    private const string ReducedScene = "GameApp/SceneImage";

    [Fact]
    public void IdlingEntersPowerSavingAndAClickLeavesIt()
    {
        using var player = Join(frameTime: 0.25);
        player.Click("절전 모드/1분 후");
        player.Wait(50);
        Assert.True(player.Screen.HasText("초당 30프레임 · 보통"));

        player.Until(screen => screen.HasText("초당 10프레임 · 절전 중"), timeout: 15);
        player.Click("환경 설정");
        player.Until(screen => screen.HasText("초당 30프레임 · 보통"));
    }
}
