using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Harvest;

/// <summary>
/// The first field's errands on auto-quest: the supply gathering tags the herb bushes, the ore vein and the fallen
/// tree, and the character gathers them with its cast until the bag holds their yields and the quest is done; the
/// apprentice knight waits at the camp's east road, greets the character in a speech bubble, walks to the patrol road
/// beside it, says so on arrival and the quest ends; there the character waits out the knight's patrol report, which
/// the knight ends with a word of thanks; the scouts' tamed wolf runs beside the character up the old road; and the
/// supply runner, whose escort is one step, crosses the wolf grounds while the character hunts there. A node that
/// another character gathers is refused, with the reason on the message ticker.
/// </summary>
public sealed class FieldWorkScenarios : RealmScenario
{
    private const string List = "UI_QuestPartyList";
    private const int GatherStep = 1013101;
    private const int GatherGroup = 10131;
    private const int MeetStep = 1013201;
    private const int WalkStep = 1013202;
    private const int EscortGroup = 10132;
    private const int ReportStep = 1013301;
    private const int ReportGroup = 10133;
    private const int WolfMeetStep = 1013401;
    private const int WolfRunStep = 1013402;
    private const int WolfGroup = 10134;
    private const int SupplyStep = 1013501;
    private const int SupplyGroup = 10135;
    private const int Runner = 5003;
    // Seconds of a frame of the realm's clock while a window player walks or casts with nothing on screen checked.
    private const double WalkFrameTime = 0.25;
    private static readonly uint[] s_yields = [4000031, 4000032, 4000033];

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    // Where the knight's and the runner's characters join the field: on the way auto-quest walks them from the camp's
    // start to where the escort waits, a few seconds' walk short of it, so that the walk there still ends as it would
    // from the start. The wolf's walk is left whole: the camera, turned round by it, keeps the wolf in its picture.
    private static readonly (float X, float Z) s_eastOfTheStart = (9f, 1.5f);
    private static readonly (float X, float Z) s_towardsTheWolfGrounds = (8.5f, 8.6f);

    /// <param name="spot">Where the character joins the field; the camp's start when unset.</param>
    private Player Enter(string nick, int step, string questName, bool window, (float X, float Z)? spot = null)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = nick, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: window, setup: typeof(FieldWorkProbe), frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
            {
                character.QuestsStarted = true;
                character.Quests.Add(new QuestRow { QuestIndex = step });
                if (spot is { } at)
                    character.JoinSpot = new JoinSpotRow { MapIndex = SandboxRules.FIRST_MAP_EMPIRE, X = at.X, Y = FieldGround.Height(at.X, at.Z), Z = at.Z };
            });
        player.Until(screen => screen.Text(List).Contains(questName), timeout: 30, expectation: "the quest on the quest list");
        return player;
    }

    private static void Track(Player player, string questName) =>
        player.Click(player.Screen.Elements.First(e => e.Text?.Contains(questName) == true && e.Within(List)));

    private bool Completed(int group) => Read(m => m?.Character?.CompletedQuestGroups.Contains(group) ?? false);

    /// <summary>
    /// True while a speech bubble on screen holds <paramref name="words"/>. The bubble breaks its text into lines
    /// where it would wrap, so the words are compared without their spaces and line breaks.
    /// </summary>
    private static bool Says(Screen screen, string words) =>
        screen.Elements.Any(e => e.Text is { } text && Unspaced(text).Contains(Unspaced(words), StringComparison.Ordinal) && e.Within("UI_Quest_TalkMin"));

    private static string Unspaced(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

    private static float Distance(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    [Fact]
    public void TheGatheringQuestTagsItsNodesAndTheCastPutsEachYieldInTheBag()
    {
        const string quest = "들판의 채집";
        using var player = Enter("들판채집꾼", GatherStep, quest, window: true);
        player.Until(_ => new[] { "약초 덤불", "철광석 광맥", "쓰러진 고목" }.All(FieldWorkProbe.Tags(player).Contains), timeout: 30,
            expectation: "name tags over the herb bushes, the ore vein and the fallen tree");

        Track(player, quest);
        player.Until(_ => FieldWorkProbe.Gathered(player), timeout: 90, expectation: "the character gathering a node");
        ScenarioPictures.Capture(player, "harvest-gathering.png");
        // Nothing more is pictured: the cast ends and the walks to the other nodes pass in longer frames.
        player.Until(_ => Read(m => m?.Character?.Items.Any(i => s_yields.Contains(i.ItemIndex)) ?? false), timeout: 30,
            expectation: "a node's yield in the bag", frameTime: WalkFrameTime);
        player.Until(_ => Completed(GatherGroup), timeout: 240, expectation: "three nodes gathered and the quest done", frameTime: WalkFrameTime);
        Assert.DoesNotContain(GatherStep, Read(m => m!.Character!.Quests.Select(q => q.QuestIndex).ToList()));
        // With the quest done no node is asked for, so no tag stays.
        player.Until(_ => FieldWorkProbe.Tags(player).Length == 0, timeout: 10, expectation: "the tags gone with the quest");
    }

    /// <summary>
    /// Every node of the field is being gathered by another character: the server refuses the cast, and the message
    /// ticker shows in red both the server's reason and the gathering's failure.
    /// </summary>
    [Fact]
    public void ANodeAnotherCharacterGathersIsRefusedWithTheReasonAndTheFailureInRedOnTheTicker()
    {
        const string quest = "들판의 채집";
        const string reason = "<color=#FF4747>지금 상태에서는 스킬을 사용할 수 없습니다.</color>";
        const string failure = "<color=#FF4747>채집에 실패하였습니다.</color>";
        using var player = Enter("늦은채집꾼", GatherStep, quest, window: false);
        var world = Realm.Servers.World;
        lock (world.Sync)
        {
            var member = FieldEntrance.Guest(Realm)!;
            foreach (var node in member.Server.Feature<HarvestHandlers>().Of(member.Field!))
            {
                node.GathererCharNo = 1;
                // A gathering that has not run out for the whole test.
                node.GatherStartedAt = world.UtcNow.AddHours(1);
            }
        }
        static bool Ticked(Screen screen, string text) => screen.Elements.Any(e => e.Text == text && e.Within("UI_Alarm_Message"));

        Track(player, quest);
        player.Until(screen => Ticked(screen, reason) && Ticked(screen, failure), timeout: 90, expectation: "the refusal and the failure on the ticker");
        Assert.False(Read(m => m?.Character?.Items.Any(i => s_yields.Contains(i.ItemIndex)) ?? false), "a yield from a node another character gathers");
    }

    [Fact]
    public void TheKnightWalksBesideItsEscortToThePatrolRoadAndTheQuestEnds()
    {
        const string quest = "견습 기사의 호위";
        using var player = Enter("로엔호위병", MeetStep, quest, window: true, s_eastOfTheStart);
        Track(player, quest);
        player.Until(_ => Read(m => m?.Character?.Quests.Any(q => q.QuestIndex == WalkStep) ?? false), timeout: 90,
            expectation: "the character at the camp's east road, where the knight waits");
        player.Until(screen => Says(screen, "첫 순찰이에요"), timeout: 10, expectation: "the knight's greeting in a speech bubble");
        Assert.Contains("견습 기사 로엔", player.Screen.Text("UI_Quest_TalkMin"));
        uint knight = Read(m => m?.Field?.Bots.FirstOrDefault()?.ActorId ?? 0);
        Assert.NotEqual(0u, knight);
        player.Until(_ => FieldWorkProbe.Bot(player, knight) is not null, timeout: 20, expectation: "the knight standing in the field");
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "escort-walk.png");

        // While they walk the knight never gets far from the character, and the client's knight follows the server's.
        float farthest = 0f;
        Pos3D lastAt = default, lastBot = default;
        try
        {
            player.Until(_ =>
            {
                var (at, bot) = Read(m => (m?.Position ?? default, m?.Field?.Bots.FirstOrDefault()?.Position));
                lastAt = at;
                if (bot is { } b)
                {
                    lastBot = b;
                    farthest = MathF.Max(farthest, Distance(at, b));
                }
                return Completed(EscortGroup);
            }, timeout: 120, expectation: "the knight at the patrol road and the quest done");
        }
        catch (ScenarioFailure failure)
        {
            var shown = FieldWorkProbe.Bot(player, knight);
            throw new ScenarioFailure($"the character stands at ({lastAt.fX}, {lastAt.fZ}), the knight at ({lastBot.fX}, {lastBot.fZ}) and is shown at {shown}: {failure.Message}");
        }
        var seen = FieldWorkProbe.Bot(player, knight)!.Value;
        Assert.True(MathF.Abs(seen.X - 24f) < 4f && MathF.Abs(seen.Z - 14f) < 4f, $"the knight shown at ({seen.X}, {seen.Z}), away from the patrol road");
        player.Until(screen => Says(screen, "무사히 닿았네요"), timeout: 10, expectation: "the knight saying they have arrived");
        Assert.True(farthest <= BotRules.EscortLeash(BotRules.Row(5001)!) + 0.5f, $"the knight walked {farthest} m away from its escort");
    }

    [Fact]
    public void TheCharacterWaitsOutTheKnightsReportAndTheQuestEnds()
    {
        const string quest = "로엔의 순찰 보고";
        using var player = Enter("보고대기병", ReportStep, quest, window: false);
        Track(player, quest);
        player.Until(_ => Completed(ReportGroup), timeout: 30, expectation: "the report waited out and the quest done");
        Assert.DoesNotContain(ReportStep, Read(m => m!.Character!.Quests.Select(q => q.QuestIndex).ToList()));
        player.Until(screen => Says(screen, "보고서를 다 적었어요"), timeout: 10, expectation: "the knight's thanks for the wait");
    }

    [Fact]
    public void TheScoutsTamedWolfRunsBesideTheCharacterUpTheOldRoad()
    {
        const string quest = "길들인 늑대";
        using var player = Enter("늑대동행인", WolfMeetStep, quest, window: true);
        Track(player, quest);
        player.Until(_ => Read(m => m?.Character?.Quests.Any(q => q.QuestIndex == WolfRunStep) ?? false), timeout: 90,
            expectation: "the character at the camp's north road, where the wolf waits");
        uint wolf = Read(m => m?.Field?.Bots.FirstOrDefault(b => b.Row.Index == 5002)?.ActorId ?? 0);
        Assert.NotEqual(0u, wolf);
        player.Until(_ => FieldWorkProbe.BotLook(player, wolf) is not null, timeout: 20, expectation: "the wolf standing in the field");
        // The tamed wolf wears the field wolves' model, a tenth larger, and no class model.
        var look = FieldWorkProbe.BotLook(player, wolf)!.Value;
        Assert.Equal(("Monster", 1.1f), (look.Look, MathF.Round(look.Scale, 2)));
        // Taken as the wolf sets off up the road, before the character follows it and hides it from the camera.
        var start = FieldWorkProbe.Bot(player, wolf)!.Value;
        player.Until(_ => FieldWorkProbe.Bot(player, wolf) is { } at && MathF.Abs(at.Z - start.Z) >= 3f, timeout: 10,
            expectation: "the wolf setting off up the road");
        ScenarioPictures.Capture(player, "companion-wolf.png");

        float farthest = 0f;
        player.Until(_ =>
        {
            var (at, bot) = Read(m => (m?.Position ?? default, m?.Field?.Bots.FirstOrDefault(b => b.ActorId == wolf)?.Position));
            if (bot is { } b)
                farthest = MathF.Max(farthest, Distance(at, b));
            return Completed(WolfGroup);
        }, timeout: 120, expectation: "the wolf at the old road and the quest done");
        // The client's wolf runs the last stretch after the server has it arrive.
        try
        {
            player.Until(_ => FieldWorkProbe.Bot(player, wolf) is { } at && MathF.Abs(at.X - 1f) < 4f && MathF.Abs(at.Z - 30f) < 4f,
                timeout: 3, expectation: "the wolf shown at the old road");
        }
        catch (ScenarioFailure failure)
        {
            throw new ScenarioFailure($"the wolf is shown at {FieldWorkProbe.Bot(player, wolf)}: {failure.Message}");
        }
        Assert.True(farthest <= BotRules.EscortLeash(BotRules.Row(5002)!) + 0.5f, $"the wolf ran {farthest} m away from the character");
    }

    [Fact]
    public void TheSupplyRunnerCrossesTheWolfGroundsWhileTheCharacterHuntsThereAndTheQuestEnds()
    {
        const string quest = "늑대 들판 보급로";
        var start = new Pos3D { fX = 32, fZ = 25 };
        var end = new Pos3D { fX = 43, fZ = 36 };
        using var player = Enter("보급호위병", SupplyStep, quest, window: true, s_towardsTheWolfGrounds);
        // The runner waits at the wolf grounds' west edge from the moment the character enters the field.
        player.Until(_ => Read(m => m?.Field?.Bots.Any(b => b.Row.Index == Runner) ?? false), timeout: 20, expectation: "the runner at its start");
        uint runner = Read(m => m!.Field!.Bots.First(b => b.Row.Index == Runner).ActorId);
        Pos3D? Runs() => Read(m => m?.Field?.Bots.FirstOrDefault(b => b.ActorId == runner)?.Position);

        // The step names the wolf grounds' zone and no point of its own: auto-quest walks the character there to hunt,
        // and the runner sets off once the character is near.
        Track(player, quest);
        player.Until(_ => Runs() is { } at && Distance(at, start) > 3f, timeout: 90, expectation: "the runner setting off across the wolf grounds");
        player.Until(_ => FieldWorkProbe.Bot(player, runner) is { } at && MathF.Abs(at.X - start.fX) + MathF.Abs(at.Z - start.fZ) > 3f, timeout: 10,
            expectation: "the runner shown on its way");
        ScenarioPictures.Capture(player, "supply-escort.png");

        // Nothing more is pictured or read on screen until the crossing ends: it passes in longer frames.
        Pos3D lastAt = default;
        try
        {
            player.Until(_ =>
            {
                lastAt = Read(m => m?.Position ?? default);
                return Completed(SupplyGroup);
            }, timeout: 180, expectation: "the runner at the east post and the quest done", frameTime: WalkFrameTime);
        }
        catch (ScenarioFailure failure)
        {
            throw new ScenarioFailure($"the character stands at ({lastAt.fX}, {lastAt.fZ}), the runner at {Runs()} and is shown at {FieldWorkProbe.Bot(player, runner)}: {failure.Message}");
        }
        Assert.DoesNotContain(SupplyStep, Read(m => m!.Character!.Quests.Select(q => q.QuestIndex).ToList()));
        player.Until(_ => FieldWorkProbe.Bot(player, runner) is { } at && MathF.Abs(at.X - end.fX) < 4f && MathF.Abs(at.Z - end.fZ) < 4f,
            timeout: 5, expectation: "the runner shown at the east post");
        player.Until(screen => Says(screen, "다 건넜어요"), timeout: 10, expectation: "the runner's thanks on arrival");
    }
}
