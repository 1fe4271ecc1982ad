using Ostrel.Driver;
using Share;
using SkiaSharp;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// Pings on the conflict radar in the contested field: two empire players and an alliance player walk into the
/// conflict's ground before an area conquest, where each one's radar opens over the ground's picture; one of the
/// empire pings a rally point, which the other empire player sees on its radar and the alliance player never does.
/// </summary>
public sealed class RadarPingScenarios : ContestedFieldScenario
{
    private const string CallerNick = "집결나팔";
    private const string FollowerNick = "뒤따르미";
    private const string EnemyNick = "엿듣는척후";
    private const string Ping = "ClickArea/Ping";

    // Markers of players within a few steps of the radar's owner: player and area markers share one template.
    private static int MarkersBesideOwn(Screen screen)
    {
        if (screen.Find("UI_ConflictRadar.m_MyMarker") is not { } own)
            return 0;
        return screen.Elements.Count(e => e.Path.EndsWith("Markers/Marker" + ScreenElement.CopyMark, StringComparison.Ordinal)
            && MathF.Abs(e.X - own.X) <= 3 * own.Width && MathF.Abs(e.Y - own.Y) <= 3 * own.Height);
    }

    [Fact]
    public void APingOnTheRadarReachesThePlayersOfTheSendersRealmAndNoOneElse()
    {
        // The players without a window enter and walk onto the ground first, so that the window draws none of their
        // ways in.
        using var caller = Enter(E_REALM.EMPIRE, CallerNick, window: false);
        long callerNo = MasterNo(CallerNick);
        using var enemy = Enter(E_REALM.ALLIANCE, EnemyNick, window: false, except: [callerNo]);
        long enemyNo = MasterNo(EnemyNick);
        Assert.True(Realm.Servers.StartConflict(AreaConquest, preEventSeconds: 600));
        caller.Until(screen => screen.Shows("UI_Conflict_Gauge_AreaConquest.m_PreTimerText"), timeout: 10, expectation: "the conflict's panel before the start");
        OntoTheGround(caller, [enemyNo]);
        OntoTheGround(enemy, [callerNo]);

        // The follower in the window enters below the ground and walks only the last stretch up into it.
        using var follower = Enter(E_REALM.EMPIRE, FollowerNick, window: true, except: [callerNo, enemyNo], seeded: BelowTheGround);
        OntoTheGround(follower, [callerNo, enemyNo], UpOntoTheGround);
        Assert.False(follower.Screen.Shows(Ping) || enemy.Screen.Shows(Ping), "a ping before any was sent");
        // The three stand together, so each empire radar marks the other two next to its own marker.
        caller.Until(screen => MarkersBesideOwn(screen) >= 2, timeout: 10, expectation: "the other two players marked on the caller's radar");
        follower.Until(screen => MarkersBesideOwn(screen) >= 2, timeout: 10, expectation: "the other two players marked on the follower's radar");

        caller.Click("UI_ConflictRadar.m_CommandButtons[1]");
        caller.Click("UI_ConflictRadar.m_ClickArea");
        // The caller's rally buttons are blocked for ten seconds, counting down on the buttons.
        caller.Until(screen => screen.Text("UI_ConflictRadar.m_CommandButtons[1]/Timer") == "10", timeout: 5, expectation: "the ping buttons blocked");
        follower.Until(screen => screen.Shows(Ping), timeout: 5, expectation: "the rally ping on the follower's radar");
        ScenarioPictures.Capture(follower, "conflict-radar-ping.png");
        // The radar draws the conflict's ground under its marks, cut from the field's own picture.
        float least = 100 * follower.DesignScale;
        Assert.True(follower.Screen.Find("UI_ConflictRadar.m_ImageMap") is { } ground && ground.Width > least && ground.Height > least,
            "no map under the radar's marks: " + follower.Screen);
        // The ground lies by the field's north-east edge, so the map's right end shows what lies past the field's
        // picture: grass, as on the normal radar, not a black strip.
        var map = follower.Screen.Elements.First(e => e.Name == "Map" && e.Path.Contains("UI_ConflictRadar", StringComparison.Ordinal));
        float beyond = MeanLuma(SKBitmap.Decode(PictureOf("conflict-radar-ping.png")), (int)(map.X + map.Width - 8 * follower.DesignScale), (int)map.CenterY);
        Assert.True(beyond > 60f, $"the radar's map is dark past the field's picture (luma {beyond:0.0})");

        // A ping lasts three seconds; in all that time the other realm's radar shows none.
        for (double waited = 0; waited < 4; waited += FrameTime)
        {
            enemy.Frames(1);
            Assert.False(enemy.Screen.Shows(Ping), "the alliance sees the empire's ping: " + enemy.Screen);
        }
        follower.Until(screen => !screen.Shows(Ping), timeout: 5, expectation: "the ping gone after its three seconds");
    }

    private static string PictureOf(string name) => Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);

    /// <summary>The mean luma of the five by five pixels around a point.</summary>
    private static float MeanLuma(SKBitmap picture, int cx, int cy)
    {
        float sum = 0;
        for (int y = cy - 2; y <= cy + 2; y++)
            for (int x = cx - 2; x <= cx + 2; x++)
            {
                var c = picture.GetPixel(x, y);
                sum += 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
            }
        return sum / 25;
    }
}
