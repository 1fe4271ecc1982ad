using System.Text.Json.Nodes;
using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Quests;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Tutorial;

/// <summary>
/// With the intro switched on, a new empire warrior fights its first fight in a ring of its own beside the other
/// classes of its realm: the foe falling below half its health starts the next talk, its death lets a wolf in, and
/// once the wolf is down the warrior is sent on to the empire's first field.
/// </summary>
public sealed class IntroScenarios : RealmScenario
{
    private const string Nick = "첫싸움검사";
    private const string Opening = "제국의 이름으로! 동료들과 함께 적을 막아라!";
    private const string HalfHealth = "적이 흔들린다! 지금이다, 몰아붙여라!";
    private const string Farewell = "잘 싸웠다. 이제 들판으로 나아가라.";

    private const string Talk = "UI_Quest_TalkMax";
    private const string TalkNext = Talk + "/Panel/Next";
    private const string Bubble = "UI_Quest_TalkMin";

    [Fact]
    public void ANewWarriorFightsBesideItsRealmAndArrivesInTheField()
    {
        // The first start, patched and logged in as a guest, is the process's copy where it can be, so that the window
        // draws none of its downloads: the next start logs the guest in at a press.
        var patched = PatchedGuest.Into(Realm);
        using var player = Realm.Join(new PlayerOptions { Window = true, DataFolder = IntroSwitchedOn(patched?.Folder), FrameTime = FieldEntrance.WindowFrameTime });
        if (patched is null)
            NewPlayerScenarios.MakeAWarrior(player, Nick);
        else
        {
            player.Until(screen => screen.Shows("Recent/Login"), timeout: 90);
            player.Click("Recent/Login");
            NewPlayerScenarios.MakeAnEmpireCharacterFromSelect(player, "전사", Nick);
        }
        player.Until(screen => Says(screen, Opening), timeout: 60, expectation: "the intro's opening call");
        Assert.Null(FieldEntrance.Read(Realm, m => m?.Field));
        Assert.DoesNotContain(100, Remaining());

        bool saidHalf = false, saidFarewell = false, pictured = false;
        double end = player.Seconds + 300;
        while (FieldEntrance.Read(Realm, m => m?.Field?.MapIndex) != SandboxRules.FIRST_MAP_EMPIRE)
        {
            Assert.True(player.Seconds < end, "the intro never ended; the screen shows:\n" + player.Screen);
            var screen = player.Screen;
            saidHalf |= Says(screen, HalfHealth);
            saidFarewell |= Says(screen, Farewell);
            if (screen.Shows(TalkNext))
            {
                player.Click(TalkNext);
                player.Wait(0.5);
                continue;
            }
            if (!pictured && player.Seconds > end - 285)
            {
                ScenarioPictures.Capture(player, "intro-fight.png");
                pictured = true;
            }
            // Forward toward the foes, then the basic attack; the fight comes to the warrior too.
            player.Hold(Key.W, 0.3);
            player.Press(Key.Space);
            player.Wait(0.3);
        }
        Assert.True(saidHalf, "the foe's half health never started its talk");
        Assert.True(saidFarewell, "the last kill never ended in the farewell");
    }

    /// <summary>Whether the talk window or the small bubble is saying the line.</summary>
    private static bool Says(Ostrel.Driver.Screen screen, string line) => screen.Text(Talk).Contains(line) || screen.Text(Bubble).Contains(line);

    /// <summary>
    /// A data folder whose device preferences switch the intro on, as the developer switch does: <paramref name="folder"/>
    /// with its other preferences kept, or a new empty one.
    /// </summary>
    private string IntroSwitchedOn(string? folder)
    {
        folder ??= Path.Combine(Realm.Folder, "intro-player");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Preferences.FileName);
        var preferences = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        preferences[TutorialManager.key_intro_tutorial] = new JsonObject { ["int"] = 1 };
        File.WriteAllText(file, preferences.ToJsonString());
        return folder;
    }

    private List<int> Remaining()
    {
        lock (Realm.Servers.World.Sync)
            return [.. Realm.Servers.World.Accounts.FindCharacterByNick(Nick)!.Value.Character.RemainedTutorials];
    }
}
