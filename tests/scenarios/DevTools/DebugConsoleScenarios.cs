/*
 * Opens a realm with developer tools for the test, joins it with one client and takes the debug
 * console through a round: shown with the main scene, closed to its button, reopened, filled by a
 * test page and emptied.
 */
using Ostrel.Driver;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.DevTools;

/// <summary>A developer's build opens the debug console with the main scene; its test page answers in its lines.</summary>
public sealed class DebugConsoleScenarios : IAsyncLifetime
{
    private const string Frame = "UI_DebugConsole.m_uiConsoleFrame";
    private const string Close = Frame + "/Close";
    private const string Open = "UI_DebugConsole.m_uiOpenButton";
    private const string Lines = "UI_DebugConsole.m_uiListRect";

    private Realm? m_realm;

    /// <summary>
    /// Non-null only once InitializeAsync has finished, which xUnit awaits before the test body; a
    /// constructor reading it would get null.
    /// </summary>
    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open(devTools: true);

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    [Fact]
    public void TheConsoleOpensWithTheMainSceneClosesToItsButtonAndShowsWhatTheTestPageReports()
    {
        // Disposed as the test body ends, so the client goes before DisposeAsync closes its realm.
        using var player = Realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(player);
        var opened = player.Until(screen => screen.Shows(Frame), timeout: 10);
        Assert.Contains("CLOSE", opened.Text(Close));

        player.Click(Close);
        var closed = player.Until(screen => screen.Shows(Open) && !screen.Shows(Frame));
        // The readout counts the frames of each second once the console runs.
        player.Until(screen => screen.Text(Open).Contains("FPS\r\nOPEN") && !screen.Text(Open).StartsWith("FPS", StringComparison.Ordinal), timeout: 5);
        Assert.False(closed.Shows(Frame));

        player.Click(Open);
        player.Until(screen => screen.Shows(Frame));
        player.Click("기기 정보");
        // The asserts below read this one screen without waiting again, so the OS lines must
        // already stand beside the device model.
        var lines = player.Until(screen => screen.Text(Lines).Contains("device model : "), timeout: 5);
        Assert.Contains("OS : ", lines.Text(Lines));
        Assert.Contains("is aos : False", lines.Text(Lines));

        player.Click("지우기");
        // "OS : " was asserted present above, so its absence shows the list was emptied.
        player.Until(screen => !screen.Text(Lines).Contains("OS : "));
    }
}
