using Ostrel.Driver;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.DevTools;

/// <summary>A developer's build opens the debug console with the main scene; its test page answers in its lines.</summary>
public sealed class DebugConsoleScenarios : IAsyncLifetime
{
    private const string Console = "UI_DebugConsole";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open(devTools: true);

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    [Fact]
    public void TheConsoleOpensWithTheMainSceneClosesToItsButtonAndShowsWhatTheTestPageReports()
    {
        using var player = Realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(player);
        var opened = player.Until(screen => screen.Shows(Console + "/Console/Frame"), timeout: 10);
        Assert.Contains("CLOSE", opened.Text(Console + "/Console/Frame/Close"));

        player.Click(Console + "/Console/Frame/Close");
        var closed = player.Until(screen => screen.Shows(Console + "/Console/Open") && !screen.Shows(Console + "/Console/Frame"));
        // The readout counts the frames of each second once the console runs.
        player.Until(screen => screen.Text(Console + "/Console/Open").Contains("FPS\r\nOPEN") && !screen.Text(Console + "/Console/Open").StartsWith("FPS", StringComparison.Ordinal), timeout: 5);
        Assert.False(closed.Shows(Console + "/Console/Frame"));

        player.Click(Console + "/Console/Open");
        player.Until(screen => screen.Shows(Console + "/Console/Frame"));
        player.Click("기기 정보");
        var lines = player.Until(screen => screen.Text(Console + "/Console/Frame/List").Contains("device model : "), timeout: 5);
        Assert.Contains("OS : ", lines.Text(Console + "/Console/Frame/List"));
        Assert.Contains("is aos : False", lines.Text(Console + "/Console/Frame/List"));

        player.Click("지우기");
        player.Until(screen => !screen.Text(Console + "/Console/Frame/List").Contains("OS : "));
    }
}
