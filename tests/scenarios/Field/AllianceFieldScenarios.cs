using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The alliance's first field plays from files of its own: a titan fells the two wolves of the reed hill, the first
/// wolf's death opens the fence gate, the cleared wave brings the boar, whose death shuts the gate again, and the portal
/// at the north end of the old road takes the titan into the snowy pass of the alliance's second field, where the
/// watch post's guard greets it; a tap on her greeting brings up the pass's name banner.
/// </summary>
public sealed class AllianceFieldScenarios : RealmScenario
{
    private const string PassName = "백설 고개";
    private const string WatchPost = "눈고개 파수막";
    private const string PassSubName = "파수막 너머 능선";
    private const string Talk = "UI_PlayActionButtons.m_NPCTalkBtn";
    private const string Greeting = "백설 고개에 잘 왔어.";
    private const uint PASS = 2100;
    // Sturdy enough to stand the hill's bites and tusks for the whole of both waves.
    private const int Level = 20;
    private const uint WOLF = 3;
    private const uint OTHER_WOLF = 4;
    private const uint BOAR = 5;

    // West along the hill's crest, below the hillside's warp portal, down onto the old road and north along it into
    // the portal at its end, through its opening, which faces south: a walk from the east runs along its face and can
    // pass beside its pillar without ever stepping into it.
    private static readonly (float X, float Z)[] s_pathToThePortal = [(24f, 39f), (8f, 43f), (-1f, 40f), (-2f, 45f)];

    [Fact]
    public void ATitanFellsTheWolvesAndTheBoarWhileTheGateOpensAndShutsThenThePortalTakesItIntoThePass()
    {
        // The walk from the camp up to the wolves plays without the window: the titan enters below the hill's wolf
        // grounds and walks only the last stretch.
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000005, Nick = "갈대언덕지기", Level = Level },
            SandboxRules.FIRST_MAP_ALLIANCE, window: true, setup: typeof(FieldWaveProbe), seeded: FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_ALLIANCE),
            frameTime: FieldEntrance.WindowFrameTime);
        player.Until(_ => WaveHunt.Standing(Realm).IsSupersetOf([WOLF, OTHER_WOLF, BOAR]), timeout: 30, expectation: "the hill's wolves and boar");
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 30, expectation: "the fence gate shut at the start");

        FieldWalk.Walk(Realm, player, FieldWalk.UpToTheWolves, () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        WaveHunt.StrikeDown(Realm, player, WOLF);
        player.Until(_ => FieldWaveProbe.GateOpen(player) == true, timeout: 5, expectation: "the fence gate open once the first wolf fell");
        WaveHunt.StrikeDown(Realm, player, OTHER_WOLF);
        player.Until(_ => FieldWaveProbe.SecondWaveStarts(player).Count > 0, timeout: 15, expectation: "the second wave's start");
        Assert.EndsWith(FieldWaveProbe.BOAR_SPAWNED, Assert.Single(FieldWaveProbe.SecondWaveStarts(player)), StringComparison.Ordinal);
        WaveHunt.CloseTheRewardCard(player);
        player.Wait(1);
        ScenarioPictures.Capture(player, "alliance-field-boar.png");
        WaveHunt.StrikeDown(Realm, player, BOAR);
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 5, expectation: "the fence gate shut once the boar fell");

        WaveHunt.CloseTheRewardCard(player);
        PortalWalk.Through(Realm, player, s_pathToThePortal, PassName);
        player.Until(_ => FieldEntrance.InField(Realm, PASS), timeout: 60, expectation: "the titan in the alliance's pass");
        player.Until(screen => screen.Text("UI_RadarAreaName.m_AreaNameText") == WatchPost, timeout: 30, expectation: "the radar naming the watch post");
        // The guard stands beside the start, close enough to talk to, and greets the titan.
        player.Until(screen => screen.Shows(Talk), timeout: 10, expectation: "the talk button beside the watch post's guard");
        player.Click(Talk);
        player.Until(screen => screen.Elements.Any(e => e.Text?.Contains(Greeting, StringComparison.Ordinal) == true), timeout: 10,
            expectation: "the guard's greeting");
        var at = FieldEntrance.Position(Realm);
        Assert.True(MathF.Abs(at.fX - 2f) < 3f && MathF.Abs(at.fZ - -12f) < 3f, $"the titan stands at {at.fX:0.0},{at.fZ:0.0}, away from the pass's start");
        player.Wait(1);
        ScenarioPictures.Capture(player, "alliance-pass.png");

        // A tap on the greeting ends it, and the pass's name comes up as its banner.
        player.Click("UI_Quest_TalkMin.speechBubbleRect");
        player.Until(screen => screen.Shows("UI_BossIntro") && screen.HasText(PassSubName), timeout: 15, expectation: "the pass's name banner");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "alliance-pass-intro.png");
    }
}
