using Key = Hearth.Key;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The portal at the north end of the empire's first field's road leads, once the player agrees, into the snowy pass
/// of its second field, and the exit button brings the player back to the first field; the lobby button leads to the
/// lobby, from which the character enters the same field again.
/// </summary>
public sealed class FieldTravelScenarios : RealmScenario
{
    private const string PassName = "서리바람 고개";
    private const string PassFoot = "고개 아래 초소";
    /// <summary>The level the waterway below the plain asks for, which its portal's sign shows to those below it.</summary>
    private const string WaterwayLevel = "Lv 10";
    /// <summary>The waterway below the plain, the dungeon its southern portal leads to.</summary>
    private const int Waterway = 3001;

    // Out through the gap east of the camp's wall, west onto the old road well south of the river, then straight north
    // over its bridge, whose railings a step taken aside would meet, and up the road to the portal.
    private static readonly (float X, float Z)[] s_pathToThePortal = [(16f, -6f), (19f, 0f), (20f, 8f), (12f, 14.5f), (1f, 14.5f), (1.5f, 26f), (1.5f, 34f), (2f, 42f)];

    /// <summary>
    /// Enters the plain and walks through the portal into the pass: from the camp, or with <paramref name="fromTheRoad"/>
    /// from a join spot on the road north of the bridge, up the road's last stretch only.
    /// </summary>
    private Player WalkIntoThePass(bool window, Type? setup = null, bool fromTheRoad = false)
    {
        var path = fromTheRoad ? s_pathToThePortal[^2..] : s_pathToThePortal;
        Action<CharacterRow>? seeded = fromTheRoad ? character => character.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.FIRST_MAP_EMPIRE, path[0]) : null;
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "고개지기", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window, setup, seeded, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Wait(1);
        PortalWalk.Through(Realm, player, path, PassName);
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE), timeout: 60, expectation: "the character in the pass");
        player.Until(screen => screen.Text("UI_RadarAreaName.m_AreaNameText") == PassFoot, timeout: 30, expectation: "the radar naming the foot of the pass");
        return player;
    }

    [Fact]
    public void ThePortalLeadsIntoThePassAndTheExitButtonBackToThePlain()
    {
        using var player = WalkIntoThePass(window: false, typeof(SceneTravelProbe));
        var at = FieldEntrance.Position(Realm);
        Assert.True(MathF.Abs(at.fZ - -10f) < 3f, $"the character stands at {at.fX:0.0},{at.fZ:0.0}, away from the pass's start");
        SeesTheLoadingTipThenBlackThenTheFadeIn(player);

        player.Click("Leave/IconButton");
        player.Click("Exit");
        player.Click("확인");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the character back on the plain");
    }

    /// <summary>
    /// The move into the pass shows the loading screen with a tip; the pass opens black, stays black until the server
    /// has placed the character, and then fades in on the character standing at the server's start.
    /// </summary>
    private static void SeesTheLoadingTipThenBlackThenTheFadeIn(Player player)
    {
        const int pass = (int)SandboxRules.SECOND_MAP_EMPIRE;
        string clear = SceneTravelProbe.FaderLine(pass, ScreenFader.FaderState.Clear);
        player.Until(_ => SceneTravelProbe.Lines(player).Any(l => l.StartsWith(clear, StringComparison.Ordinal)), timeout: 10,
            expectation: "the pass faded in");
        var lines = SceneTravelProbe.Lines(player);
        int loading = lines.FindLastIndex(l => l.StartsWith(SceneTravelProbe.LOADING_TIP, StringComparison.Ordinal));
        Assert.True(loading >= 0, "no loading screen on the way into the pass:\n" + string.Join("\n", lines));
        Assert.NotEqual(SceneTravelProbe.LOADING_TIP + SceneTravelProbe.NO_TIP, lines[loading]);
        var after = lines.Skip(loading + 1).ToList();
        int Index(ScreenFader.FaderState state) =>
            after.FindIndex(l => l.StartsWith(SceneTravelProbe.FaderLine(pass, state), StringComparison.Ordinal));
        int black = Index(ScreenFader.FaderState.Black);
        int fading = Index(ScreenFader.FaderState.FadingToClear);
        int cleared = Index(ScreenFader.FaderState.Clear);
        Assert.True(black >= 0 && black < fading && fading < cleared,
            "the pass did not open black and then fade in:\n" + string.Join("\n", after));
        // The fade-in comes with the server's placement: the character already stands at the pass's start.
        var at = after[cleared][(after[cleared].LastIndexOf(" at ", StringComparison.Ordinal) + 4)..].Split(',');
        float z = float.Parse(at[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(MathF.Abs(z - -10f) < 3f, "the pass faded in on the character elsewhere: " + after[cleared]);
    }

    [Fact]
    public void ThePortalToTheWaterwayBarsACharacterBelowItsLevelAndSaysWhichLevel()
    {
        // East below the camp's wall, from past its boulders, stopping well short of the portal.
        (float X, float Z)[] path = [(12f, -5f), (16f, -5f)];
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "수로손님", Level = 5 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, typeof(PortalLockProbe), character => character.JoinSpot = FieldEntrance.JoinSpot(SandboxRules.FIRST_MAP_EMPIRE, path[0]),
            frameTime: FieldEntrance.WindowFrameTime);
        player.Wait(1);
        FieldWalk.Walk(Realm, player, path, () => false, timeout: 60);
        player.Until(_ => PortalLockProbe.Last(player, Waterway) is not null, timeout: 10, expectation: "the waterway's portal built");
        Assert.Equal(PortalLockProbe.LOG_PREFIX + Waterway + " shown " + WaterwayLevel, PortalLockProbe.Last(player, Waterway));
        // The pass asks for no level: its portal stands open.
        Assert.Equal(PortalLockProbe.LOG_PREFIX + SandboxRules.SECOND_MAP_EMPIRE + " hidden", PortalLockProbe.Last(player, (int)SandboxRules.SECOND_MAP_EMPIRE));
        player.Wait(1);
        ScenarioPictures.Capture(player, "field-waterway-portal.png");
    }

    [Fact]
    public void TheWindowShowsThePassAndTheLobbyRoomWhoseButtonLeadsBackIntoTheSameField()
    {
        // The walk from the camp to the portal plays without the window above.
        using var player = WalkIntoThePass(window: true, fromTheRoad: true);
        player.Wait(2);
        ScenarioPictures.Capture(player, "field-pass.png");

        player.Click("Lobby/IconButton");
        player.Until(_ => FieldEntrance.Read(Realm, m => m is { Field: null }), timeout: 30, expectation: "the character out of the field");
        player.Until(screen => screen.Shows("UI_Dashboard") && !screen.Shows("UI_LoadScene"), timeout: 60, expectation: "the lobby's dashboard");
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "field-lobby.png");
        player.Press(Key.Escape);
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE), timeout: 60, expectation: "the character in the pass again");
    }
}
