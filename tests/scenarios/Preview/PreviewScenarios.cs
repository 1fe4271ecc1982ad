/*
 * Plays the lobby's class preview in a whole client and judges it by the readings that
 * PreviewProbe logs from inside that client, next to what the screen shows. Three of the scenarios
 * begin at ToClassChoice, which leaves the guardian chosen on an account that picks its first
 * class; the one about an owned class logs in with a prepared character instead. Staged waits for
 * a model at rest, and Entrance follows one cutscene from its first clear moment until Staged
 * holds again. The waits poll the latest reading, so a value counts only once the probe has logged
 * it.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Road;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Preview;

/// <summary>
/// A new player looks at the classes in the character lobby: the chosen class stands on the realm's dais, a drag turns
/// the view round it, the next class takes its place, and a skill icon makes the model perform its skill. A class
/// without a character comes on with its entrance cutscene, whole each time it is shown, and then stands idle with
/// its head following the camera; the lobby is never left black.
/// </summary>
public sealed class PreviewScenarios : RealmScenario
{
    /// <summary>
    /// Path of the label that names the chosen class in Korean: "가디언" for the guardian, "전사" for
    /// the warrior.
    /// </summary>
    private const string Job = "Job";

    /// <summary>The lobby camera's field of view at rest, which each class's entrance returns to.</summary>
    private const float LobbyFieldOfView = 42f;

    /// <summary>
    /// Walks a new account through the Empire realm to the class choice. It returns as soon as the
    /// label names the guardian, when the model may still be loading or in its entrance, so callers
    /// go on with Staged or Entrance. The caller disposes the player.
    /// </summary>
    private static Player ToClassChoice(Realm realm, bool window)
    {
        var player = realm.Join(new PlayerOptions { Window = window, Setup = typeof(PreviewProbe), BuiltIns = true, FrameTime = FieldEntrance.WindowFrameTime });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.Shows("Realms/Empire"), timeout: 30);
        player.Click("Realms/Empire");
        player.Until(screen => screen.Shows("Next"));
        player.Click("Next");
        player.Until(screen => screen.Text(Job) == "가디언");
        return player;
    }

    /// <summary>
    /// Waits until a single reading says that the model is enabled, the black is gone and no movie
    /// plays ("0"), and returns that reading. A name the probe has not logged yet gives null, which
    /// matches none of these, so an empty log just keeps the wait going.
    /// </summary>
    private static Dictionary<string, string> Staged(Player player, string expectation)
    {
        Dictionary<string, string> reading = [];
        // The reading is assigned inside the condition so that the one returned is the very one
        // that passed, not a later one.
        player.Until(_ => (reading = PreviewProbe.Read(player)).GetValueOrDefault("enabled") == "True"
            && reading.GetValueOrDefault("black") == "False" && reading.GetValueOrDefault("movie") == "0", timeout: 10, expectation: expectation);
        return reading;
    }

    [Fact]
    public void TheChosenClassStandsOnTheDaisAndADragTurnsTheViewRoundIt()
    {
        using var player = ToClassChoice(Realm, window: true);
        var guardian = Staged(player, "the guardian staged and the lobby clear");
        // The last argument is a number of decimals, not a tolerance: both sides are rounded to
        // one decimal, so 0.04 passes and 0.06 does not.
        Assert.Equal(0f, PreviewProbe.Number(guardian, "x"), 1);
        Assert.Equal(0f, PreviewProbe.Number(guardian, "z"), 1);
        // The view has to start at yaw 0, since the check after the drag measures the turn from
        // there.
        Assert.Equal(0f, PreviewProbe.Number(guardian, "rigyaw"), 1);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "preview-guardian.png");

        player.Drag("Realm1/Class3", 160f * player.DesignScale, 0f);
        player.Wait(0.5);
        var turned = PreviewProbe.Read(player);
        float rigYaw = PreviewProbe.Number(turned, "rigyaw");
        // On a circle of 0 to 360 degrees this takes a turn either way but not a small one: 12 and
        // 340 pass, while 3 and 357 are too close to the start.
        Assert.True(rigYaw is > 5f and < 355f, "the drag turned the camera round the guardian: " + rigYaw);
        ScenarioPictures.Capture(player, "preview-guardian-turned.png");

        player.Click("Realm1/Class1");
        player.Until(screen => screen.Text(Job) == "전사");
        var warrior = Staged(player, "the warrior staged in the guardian's place");
        // The label changes with the choice alone; only a different model name shows that the
        // warrior really took the guardian's place.
        Assert.NotEqual(guardian["model"], warrior["model"]);
        Assert.Equal(0f, PreviewProbe.Number(warrior, "x"), 1);
        Assert.Equal(0f, PreviewProbe.Number(warrior, "z"), 1);
    }

    /// <summary>Waits for the class's entrance to play with the lobby clear, and answers how long it then ran.</summary>
    private static TimeSpan Entrance(Player player, string group, string expectation, string? picture = null)
    {
        // Marks the end of the log before the wait, so that only readings from this call are
        // judged later. The guardian's entrance is played twice under group 9002, and without the
        // mark the second call would also count the first one's states and zoom.
        int from = player.LogLines().Count;
        player.Until(_ => PreviewProbe.Read(player) is var r && r.GetValueOrDefault("movie") == group && r.GetValueOrDefault("black") == "False",
            timeout: 10, expectation: expectation);
        // The clock starts once the movie is seen with the black gone, so any time the entrance
        // spent behind the black is not in the result; the picture's 0.6 seconds are.
        double began = player.Seconds;
        // A single look without a wait: the buttons must already be hidden at the entrance's first
        // clear moment. Their return is waited for at the end.
        Assert.False(player.Screen.Shows("Realm1/Class1"), "the class buttons stayed in view during the entrance: " + player.Screen);
        if (picture is not null)
        {
            player.Wait(0.6);
            ScenarioPictures.Capture(player, picture);
        }
        player.Until(_ => PreviewProbe.Read(player).GetValueOrDefault("movie") == "0", timeout: 10, expectation: expectation + " to end");
        var ran = TimeSpan.FromSeconds(player.Seconds - began);
        // What the entrance showed with the lobby clear, from every reading the probe logged while it played: the
        // probe logs each change of the model's state in its frame.
        var shown = PreviewProbe.ReadAll(player, from).Where(r => r.GetValueOrDefault("movie") == group && r.GetValueOrDefault("black") == "False").ToList();
        // A reading without a state counts as "-", so that it shows up in the failure's list.
        var states = shown.Select(r => r.GetValueOrDefault("state") ?? "-").ToHashSet();
        // Min throws on an empty list of numbers. With no readings this value stands in, and the
        // check on the states below fails first with its own message.
        float narrowest = shown.Count == 0 ? float.MaxValue : shown.Min(r => PreviewProbe.Number(r, "fov"));
        Assert.True(states.Contains("IntroSkill"), $"{expectation} showed the states {string.Join(",", states)}, not the class's intro move");
        // The entrance zooms the lobby camera in (every class's cutscene narrows it to 28-33 degrees) and back out.
        Assert.True(narrowest < 36f, $"{expectation} kept the lobby camera at {narrowest:0.0} degrees at its narrowest");
        var settled = Staged(player, expectation + " followed by the class standing");
        Assert.Equal("False", settled["black"]);
        // Here the last argument is a tolerance: anything from 41.5 to 42.5 degrees counts as back
        // at rest.
        Assert.Equal(LobbyFieldOfView, PreviewProbe.Number(settled, "fov"), 0.5);
        player.Until(screen => screen.Shows("Realm1/Class1"), timeout: 5, expectation: "the class buttons back after " + expectation);
        return ran;
    }

    /// <summary>
    /// The warrior is shown in between so that the guardian has to leave the dais and come on anew;
    /// the second showing of group 9002 is the one whose length is checked.
    /// </summary>
    [Fact]
    public void AClassWithoutACharacterComesOnWithItsEntranceWholeEachTimeItIsShown()
    {
        using var player = ToClassChoice(Realm, window: true);
        var first = Entrance(player, "9002", "the guardian's entrance", "preview-guardian-entrance.png");
        // The state is compared first because Number throws when a reading lacks the name; "neck"
        // is parsed only from a reading that is already StandIdle.
        player.Until(_ => PreviewProbe.Read(player) is var r && r.GetValueOrDefault("state") == "StandIdle" && PreviewProbe.Number(r, "neck") > 0.5f,
            timeout: 8, expectation: "the guardian standing idle with its head turned to the camera");
        ScenarioPictures.Capture(player, "preview-guardian-standing.png");

        player.Click("Realm1/Class1");
        Entrance(player, "9001", "the warrior's entrance");
        player.Click("Realm1/Class2");
        var again = Entrance(player, "9002", "the guardian's entrance shown again");
        // The measure leaves out what passed behind the black, so 2.4 allows 0.6 seconds of the 3
        // to be lost there. An entrance that resumed halfway, at about 1.5 seconds, fails.
        Assert.True(again.TotalSeconds > 2.4, $"the guardian's entrance shown again ran {again.TotalSeconds:0.0} s of its 3 (first {first.TotalSeconds:0.0} s)");
    }

    [Fact]
    public void AClassTheAccountOwnsComesOnWithItsSelectEmotionAndNoEntrance()
    {
        var (folder, _) = FirstStart(E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "고개지기", Level = 30 });
        using var player = Realm.Join(new PlayerOptions { DataFolder = folder, Window = true, Setup = typeof(PreviewProbe), BuiltIns = true, FrameTime = FieldEntrance.WindowFrameTime });
        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        player.Click("Recent/Login");
        // Both sets gather a value at each poll, so a cutscene seen on the way to the emotion is
        // still known when the movies are checked at the end.
        var states = new HashSet<string>();
        var movies = new HashSet<string>();
        try
        {
            player.Until(_ =>
            {
                var reading = PreviewProbe.Read(player);
                states.Add(reading.GetValueOrDefault("state") ?? "-");
                movies.Add(reading.GetValueOrDefault("movie") ?? "-");
                return reading.GetValueOrDefault("state") == "EmotionSelect02" && reading.GetValueOrDefault("black") == "False";
            }, timeout: 60, expectation: "the owned guardian waving its select emotion with the lobby clear");
        }
        catch (ScenarioFailure failure)
        {
            // The wait's own message tells only how it ended; the states met on the way tell what
            // the model did instead.
            throw new ScenarioFailure($"the owned guardian showed the states {string.Join(",", states)}: {failure.Message}");
        }
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "preview-owned-select-emotion.png");
        // The "or" belongs to the pattern, so both names are compared with the state.
        player.Until(_ => PreviewProbe.Read(player) is var r && r.GetValueOrDefault("state") is "Idle" or "StandIdle", timeout: 10,
            expectation: "the guardian back at rest after its emotion");
        // Polls before the probe's first line have no movie and left "-". Once that is removed,
        // exactly "0" must remain: another group means a cutscene played, and an empty set means
        // no movie value was ever read.
        movies.Remove("-");
        Assert.Equal(["0"], movies);
    }

    [Fact]
    public void ASkillIconMakesTheModelPerformItsSkillWithTheCameraAtTheSkillPoint()
    {
        using var player = ToClassChoice(Realm, window: true);
        Staged(player, "the guardian staged");
        player.Wait(0.5);
        player.Click("Skill1");
        // Until returns the screen on which its condition held, so the title is looked for at the
        // moment the camera arrived, not after the next wait.
        var playing = player.Until(_ => PreviewProbe.Read(player).GetValueOrDefault("skill") == "True", timeout: 5,
            expectation: "the camera at the skill point");
        // Both must agree in one reading: "ai" for what the model was told to do and "state" for
        // what it is playing.
        player.Until(_ => PreviewProbe.Read(player) is var r && r.GetValueOrDefault("ai") == "Skill01" && r.GetValueOrDefault("state") == "Skill01",
            timeout: 5, expectation: "the guardian playing its first skill");
        Assert.True(playing.Shows("SkillTitle"));
        player.Wait(0.4);
        ScenarioPictures.Capture(player, "preview-skill.png");
        player.Until(_ => PreviewProbe.Read(player) is var r && r.GetValueOrDefault("skill") == "False" && r.GetValueOrDefault("ai") == "StandIdle",
            timeout: 10, expectation: "the guardian standing again and the camera back once the skill has played");

        // Once its gauge is full the next icon plays its own skill.
        player.Wait(1.5);
        player.Click("Skill2");
        player.Until(_ => PreviewProbe.Read(player).GetValueOrDefault("state") == "Skill02", timeout: 5, expectation: "the guardian playing its second skill");
    }
}
