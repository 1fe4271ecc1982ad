using Hearth;
using Ostrel.Content.Layouts.Cutscenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Hud;
using Share;
using SkiaSharp;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Cutscenes;

/// <summary>
/// The watchman at the foot of the pass tells his story as two cutscenes: the first, skippable, hides the HUD behind
/// letterbox bars and subtitles while wolves come down the ridge; Escape skips it, the second names the pass, and
/// the HUD comes back when it ends. Two cutscenes asked for at once play one after the other. A main quest opens with
/// a cutscene, and its report plays its reward as a presentation over the field.
/// </summary>
/// <remarks>
/// The scenarios that hold the window play in frames of a tenth of a second of the realm's clock, as the window draws
/// each, and the stretches that no picture is taken in in frames of a quarter second; the headless ones keep the
/// driver's own step.
/// </remarks>
public sealed class CutsceneScenarios(ITestOutputHelper output) : RealmScenario
{
    private const string Subtitle = "UI_CinemaSubtitle.subtitle";
    private const string FirstLine = "능선 위로 서리늑대 떼가 모습을 드러냈다.";
    private const string Mask = "UI_CinemaMask";
    private const string PassName = "서리바람 고개";
    private const string List = "UI_QuestPartyList";
    private const string Reward = "UI_Quest_Reward";
    private const string Report = "완료! 눌러서 보고하기";
    private const string SecondLine = "고개를 넘으려면 저 무리를 지나야 한다.";
    private const string CountDown = "UI_CountDown";
    private const string MapIntro = "UI_BossIntro";
    private const string GateLine = "관문의 경비대장 세린이 들판의 소식을 기다리고 있다.";

    /// <summary>
    /// The frames of a window's stretch with no picture in it: what is checked there (a line, a banner, the HUD back)
    /// stands for longer.
    /// </summary>
    private const double Unpictured = 0.25;

    // From the post's start to the watchman's side.
    private static readonly (float X, float Z)[] s_pathToTheWatchman = [(-2.5f, -8.5f)];

    private static Player EnterThePass(Realm realm, bool window, Type? setup = null) =>
        FieldEntrance.Enter(realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "고개손님", Level = 20 },
            SandboxRules.SECOND_MAP_EMPIRE, window, setup, seeded: row => row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);

    private static void TalkToTheWatchman(Realm realm, Player player)
    {
        FieldWalk.Walk(realm, player, s_pathToTheWatchman, () => player.Screen.Shows(NpcReachScenarios.Talk), timeout: 40);
        player.Until(screen => screen.Shows(NpcReachScenarios.Talk), timeout: 10, expectation: "the talk button beside the watchman");
        player.Click(NpcReachScenarios.Talk);
    }

    [Fact]
    public void TheWatchmansStoryHidesTheHudEscapeSkipsItsFirstPartAndTheHudComesBackAfterTheSecond()
    {
        using var player = EnterThePass(Realm, window: false);
        TalkToTheWatchman(Realm, player);

        player.Until(screen => screen.Text(Subtitle) == FirstLine && screen.Shows(Mask), timeout: 10, expectation: "the first cutscene's bars and subtitle");
        Assert.False(player.Screen.Shows(NpcReachScenarios.Talk), "the HUD stayed in view during the cutscene: " + player.Screen);
        player.Wait(1);
        player.Press(Key.Escape);

        // The skip ends the first part at once and the second, which cannot be skipped, names the pass.
        player.Until(screen => !screen.Shows(Mask) && screen.Text(MapIntro).Contains(PassName), timeout: 5, expectation: "the pass named right after the skip");
        Assert.False(player.Screen.Shows(NpcReachScenarios.Talk), "the HUD came back between the two cutscenes: " + player.Screen);
        player.Until(screen => screen.Shows(NpcReachScenarios.Talk) && !screen.HasText(FirstLine) && !screen.Shows(MapIntro), timeout: 10,
            expectation: "the HUD back after the story");
    }

    [Fact]
    public void AMainQuestsReportPlaysItsRewardOverTheFieldAndGivesTheHudBack()
    {
        var messenger = new CharacterRow
        {
            CharIndex = 1000004, Nick = "전령", Level = 10, QuestsStarted = true,
            Quests = [new QuestRow { QuestIndex = 1010202 }], CompletedQuestGroups = [10101], CompletedMainQuestGroup = 10101,
        };
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, messenger, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Text(List).Contains(Report), timeout: 30, expectation: "the news waiting for its report");

        player.Click(Report);
        player.Until(screen => screen.Text(Reward).Contains("관문 너머로"), timeout: 30, expectation: "the quest's reward presentation");
        Assert.False(player.Screen.Shows(List), "the quest list stayed in view under the reward: " + player.Screen);
        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && screen.Shows(List), timeout: 20, expectation: "the HUD back once the reward is closed");
    }

    [Fact]
    public void TwoCutscenesAskedForAtOncePlayOneAfterTheOtherAndTheFirstPlaysWhole()
    {
        using var player = EnterThePass(Realm, window: true, typeof(CutscenePair));
        player.Until(screen => screen.Shows(List), timeout: 20, expectation: "the HUD over the pass");
        player.Press(Key.F9);

        player.Until(screen => screen.Text(Subtitle) == FirstLine && screen.Shows(Mask), timeout: 10, expectation: "the first cutscene's bars and subtitle");
        player.Wait(2.5);
        ScenarioPictures.Capture(player, "cutscene-two-at-once-first.png");
        player.Until(screen => screen.HasText(CinemaLayouts.PASS_WARNING_TEXT), timeout: 5, expectation: "the story's warning faded in over the ridge");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "cutscene-warning-in-frost.png");
        // The second waits its turn: the first runs on to its last line before the pass is named.
        player.Until(screen => screen.Text(Subtitle) == SecondLine, timeout: 10, expectation: "the first cutscene's second line",
            frameTime: Unpictured);
        Assert.False(player.Screen.Shows(MapIntro), "the second cutscene began while the first played: " + player.Screen);
        player.Until(screen => screen.Text(CountDown) is "3" or "2" or "1", timeout: 5, expectation: "the countdown over the letterbox");
        Assert.False(player.Screen.Shows(List), "the quest list came back with the countdown: " + player.Screen);
        ScenarioPictures.Capture(player, "cutscene-countdown.png");
        player.Until(screen => !screen.Shows(Mask) && screen.Text(MapIntro).Contains(PassName), timeout: 10, expectation: "the pass named once the first has ended");
        Assert.False(player.Screen.Shows(List), "the HUD came back between the two cutscenes: " + player.Screen);
        ScenarioPictures.Capture(player, "cutscene-two-at-once-second.png");
        // The story leaves the player on the road, where the radar names the pass: the banner is what must be gone.
        player.Until(screen => screen.Shows(List) && !screen.Shows(MapIntro), timeout: 10, expectation: "the HUD back after both",
            frameTime: Unpictured);
        player.Until(_ => Missing(player, CutscenePair.RESTORED, CutscenePair.Restored).Length == 0, timeout: 5,
            expectation: "the field as it was once the story has ended", frameTime: Unpictured);
        var unseen = Missing(player, CutscenePair.SEEN, CutscenePair.Shown);
        Assert.True(unseen.Length == 0, "the story never showed: " + string.Join(", ", unseen));
    }

    /// <summary>Those of <paramref name="names"/> that the client has not yet logged after <paramref name="prefix"/>.</summary>
    private static string[] Missing(Player player, string prefix, string[] names)
    {
        var lines = player.LogLines().ToList();
        return [.. names.Where(name => !lines.Any(l => l.Contains(prefix + name, StringComparison.Ordinal)))];
    }

    /// <summary>
    /// Enters the first field one wolf short of the hunt, has the server count its last wolf and takes its reward. The
    /// wolf is counted as a fall counts it rather than hunted in the window, whose every frame a walk to the wolves
    /// and a fight there would draw: the hunt itself is played in the quest scenarios.
    /// </summary>
    private Player PayTheHunt(Type? setup = null)
    {
        const int HUNT = 1010101;
        var hunter = new CharacterRow
        {
            CharIndex = 1000004, Nick = "사냥꾼", Level = 10, QuestsStarted = true, Quests = [new QuestRow { QuestIndex = HUNT, Progress = 1 }],
        };
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, hunter, SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: setup,
            frameTime: FieldEntrance.WindowFrameTime);
        player.Until(screen => screen.Text(List).Contains("늑대 사냥"), timeout: 30, expectation: "the hunt on the quest list");
        var member = FieldEntrance.Guest(Realm)!;
        lock (Realm.Servers.World.Sync)
            member.Server.Feature<QuestHandlers>().CountQuestStep(member, HUNT);
        player.Until(screen => screen.Text(Reward).Contains("늑대 사냥"), timeout: 30, expectation: "the hunt's reward presentation");
        player.Click("확인");
        // The reward's close, the next quest's banner and its cutscene's load: nothing of them is pictured.
        player.Until(screen => screen.Shows(Mask), timeout: 30, expectation: "the next quest's opening cutscene begun", frameTime: Unpictured);
        return player;
    }

    [Fact]
    public void TheSecondMainQuestOpensWithItsCutsceneOnceTheFirstIsPaid()
    {
        using var player = PayTheHunt();
        player.Until(screen => screen.Text(Subtitle) == GateLine && screen.Shows(Mask), timeout: 30, expectation: "the next quest's opening cutscene");
        Assert.False(player.Screen.Shows(List), "the quest list stayed in view during the cutscene: " + player.Screen);
        player.Wait(2);
        ScenarioPictures.Capture(player, "cutscene-quest-opening.png");
        player.Until(screen => !screen.Shows(Mask) && screen.Text(List).Contains("경비대장 세린에게"), timeout: 20,
            expectation: "the quest's talk step on the list once the cutscene has ended", frameTime: Unpictured);
    }

    [Fact]
    public void TheQuestOpeningBlursTheFarFieldBehindTheGuardCaptainWhileSheStaysSharp()
    {
        using var player = PayTheHunt(typeof(StaticDofProbe));
        player.Until(_ => StaticDofProbe.Written(player, StaticDofProbe.Names[^1]), timeout: 40, expectation: "the cutscene's pictures with and without its background");
        var on = SKBitmap.Decode(Path.Combine(StaticDofProbe.Folder, StaticDofProbe.Names[0]));
        var off = SKBitmap.Decode(Path.Combine(StaticDofProbe.Folder, StaticDofProbe.Names[1]));
        var points = StaticDofProbe.Points(player, on.Height);
        Assert.True(points.Length >= 2, "none of the far field behind the captain is in the cutscene's view");
        float captainOn = Sharpness(on, points[0]), captainOff = Sharpness(off, points[0]);
        float farOn = points.Skip(1).Average(p => Sharpness(on, p)), farOff = points.Skip(1).Average(p => Sharpness(off, p));
        output.WriteLine($"sharpness with the background and without: the captain {captainOn:0.00} and {captainOff:0.00}, {points.Length - 1} spots of the far field {farOn:0.00} and {farOff:0.00}");
        Assert.True(farOn < farOff * 0.9f, $"the far field is nearly as sharp with the background ({farOn:0.00}) as without it ({farOff:0.00})");
        Assert.True(captainOn > captainOff * 0.8f, $"the captain is blurred with the background ({captainOn:0.00}, {captainOff:0.00} without it)");
        player.Until(_ => player.LogLines().Any(l => l.Contains(StaticDofProbe.GONE, StringComparison.Ordinal)), timeout: 20,
            expectation: "the background gone with the cutscene's closing group", frameTime: Unpictured);
        player.Until(screen => !screen.Shows(Mask) && screen.Text(List).Contains("경비대장 세린에게"), timeout: 20,
            expectation: "the quest's talk step on the list once the cutscene has ended", frameTime: Unpictured);
    }

    /// <summary>The mean difference of luma between neighbouring pixels in a square round a point: lower is blurrier.</summary>
    private static float Sharpness(SKBitmap picture, (int X, int Y) at)
    {
        int half = ScenarioPictures.Span(picture, 24);
        static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
        float sum = 0f;
        int count = 0;
        for (int y = Math.Max(0, at.Y - half); y < Math.Min(picture.Height - 1, at.Y + half); y++)
            for (int x = Math.Max(0, at.X - half); x < Math.Min(picture.Width - 1, at.X + half); x++)
            {
                float l = Luma(picture.GetPixel(x, y));
                sum += Math.Abs(l - Luma(picture.GetPixel(x + 1, y))) + Math.Abs(l - Luma(picture.GetPixel(x, y + 1)));
                count++;
            }
        return count == 0 ? 0f : sum / count;
    }
}
