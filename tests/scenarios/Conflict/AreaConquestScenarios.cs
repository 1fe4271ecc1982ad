using Ostrel.Driver;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// An area conquest fought by walking into its ground: the coming conflict is announced as a field chat line of the
/// compact chat panel, and once it starts the empire player walks into the conflict's area, where the empire gauge counts
/// it as a head and its share of the points rises while the alliance's stays at nothing.
/// In another, the panel's button walks the player from the field's start onto the conflict's ground, where the radar
/// opens above the panel without covering it.
/// </summary>
public sealed class AreaConquestScenarios : ContestedFieldScenario
{
    private const string Nick = "점령선봉";
    private const string Announcement = "1분 후 잿빛 경계 들판에서 분쟁전이 시작됩니다";
    private const string FieldLine = "[필드] " + Announcement;
    private const string Gauge = "UI_Conflict_Gauge_AreaConquest";
    private const string EmpireGauge = Gauge + ".m_RealmGauges[0]";
    private const string AllianceGauge = Gauge + ".m_RealmGauges[1]";
    private const string EmpireShare = "Realms/Empire/Column/Bar/Text";
    private const string AllianceShare = "Realms/Alliance/Column/Bar/Text";
    private const string EmpireHead = "Realms/Empire/";
    private const string AllianceHead = "Realms/Alliance/";

    /// <summary>The percentage a realm's gauge shows, or -1 while it shows none.</summary>
    private static int Share(Screen screen, string share) =>
        screen.Elements.FirstOrDefault(e => e.Path.EndsWith(share, StringComparison.Ordinal)) is { Text: { } text }
            && int.TryParse(text.TrimEnd('%'), out int percent) ? percent : -1;

    /// <summary>How many heads a realm's gauge shows, in whichever rows the gauge lays them out.</summary>
    private static int Heads(Screen screen, string realm) =>
        screen.Elements.Count(e => e.Path.Contains(realm, StringComparison.Ordinal) && e.Path.EndsWith("/Head", StringComparison.Ordinal));

    [Fact]
    public void TheEmpireWalksIntoTheAreaAndItsGaugeCountsItAndRises()
    {
        // Below the ground, outside the area: the walk from the field's start plays in the radar's scenario.
        using var player = Enter(E_REALM.EMPIRE, Nick, window: true, seeded: BelowTheGround);
        Assert.True(Realm.Servers.StartConflict(AreaConquest, preEventSeconds: 60));

        // The announcement reaches the chat as a field line, which the strip may wrap over two of its rows.
        player.Until(screen => CompactChat.Shows(screen, FieldLine), timeout: 10,
            expectation: "the announcement in the field chat");
        ScenarioPictures.Capture(player, "conflict-announced-in-chat.png");

        // Nothing is pictured or pressed in the minute before the fight, which the window draws frame by frame: it
        // passes in frames of a second.
        player.Until(screen => screen.Shows(EmpireGauge) && screen.Shows(AllianceGauge) && screen.Shows(Gauge + ".m_TimerText"),
            timeout: 90, expectation: "both realms' gauges in the fight", frameTime: 1);
        Assert.Equal(0, Read(run => run!.EmpirePoints));
        Assert.Equal((0, 0), (Share(player.Screen, EmpireShare), Heads(player.Screen, EmpireHead)));

        FieldWalk.Walk(Realm, player, UpOntoTheGround, () => Read(run => run!.EmpirePoints > 0), timeout: 60);
        player.Until(screen => Share(screen, EmpireShare) > 0 && Heads(screen, EmpireHead) == 1, timeout: 30,
            expectation: "the empire's share rising with its player counted");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "conflict-area-held.png");
        Assert.Equal((0, 0), (Share(player.Screen, AllianceShare), Heads(player.Screen, AllianceHead)));
        Assert.Equal(0, Read(run => run!.AlliancePoints));
    }

    [Fact]
    public void ThePanelsButtonWalksThePlayerOntoTheGround()
    {
        using var player = Enter(E_REALM.EMPIRE, Nick, window: true);
        Assert.True(Realm.Servers.StartConflict(AreaConquest, preEventSeconds: 5));
        player.Until(screen => screen.Shows(EmpireGauge) && screen.Shows(Gauge + ".m_TimerText"), timeout: 30, expectation: "the fight begun");

        player.Click(TraceButton(player.Screen, Gauge)!);
        player.Until(screen => screen.Text("UI_MapChaseIndicator") == "이동 중", timeout: 5, expectation: "the walk to the ground");
        player.Until(_ => Read(run => run!.EmpirePoints > 0), timeout: 90, expectation: "the player led onto the ground and scoring");
        player.Until(screen => screen.Shows("UI_ConflictRadar.m_ClickArea") && Heads(screen, EmpireHead) == 1, timeout: 10,
            expectation: "the radar open on the ground with the player counted");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "conflict-traced-to-the-ground.png");
        // The radar stands where the top right buttons stood, above the panel, and covers none of it.
        var radar = Plate(player.Screen, "UI_ConflictRadar");
        var panel = Plate(player.Screen, Gauge);
        Assert.True(radar.Y + radar.Height <= panel.Y + 1 || radar.X >= panel.X + panel.Width - 1,
            $"the radar {radar} lies over the panel {panel}");
        Assert.True(player.Screen.Shows(AllianceGauge), "the alliance gauge hidden: " + player.Screen);
    }

    /// <summary>The plate a screen's frame is drawn on.</summary>
    private static ScreenElement Plate(Screen screen, string ui) =>
        screen.Elements.First(e => e.Within(ui) && e.Path.EndsWith("Frame/Body", StringComparison.Ordinal));
}
