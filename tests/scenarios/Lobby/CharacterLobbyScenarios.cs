/*
 * Drives a client through the lobby's realm and class choice by clicking named screen elements and
 * waiting for the state each click must bring. The scenarios all walk the first start, then wait
 * for the realm prompt before choosing a realm. One checks what the screen shows and hides, and
 * the other two open a window: one captures pictures of both choices, the other compares the
 * brightness of pictures that RealmFlashProbe takes inside the client.
 */
using Ostrel.Driver;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.Lobby;

/// <summary>A new player reaches the character lobby, picks a realm, looks at its classes and goes back to the realms.</summary>
public sealed class CharacterLobbyScenarios(ITestOutputHelper output) : RealmScenario
{
    /// <summary>
    /// Serves as a state marker as well as a text: on screen it means no realm is chosen yet, and
    /// it goes once one is.
    /// </summary>
    private const string RealmPrompt = "진영을 선택하세요";
    private const string Job = "Job";

    [Fact]
    public void ANewPlayerChoosesARealmLooksAtItsClassesAndGoesBackToTheRealms()
    {
        using var player = Realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);

        // Without a realm the lobby asks for one first; the next button waits for the choice.
        var realms = player.Until(screen => screen.HasText(RealmPrompt), timeout: 30);
        Assert.True(realms.Shows("Realms/Empire"));
        Assert.True(realms.Shows("Realms/Alliance"));
        Assert.False(realms.Shows("Next"));
        Assert.False(realms.Shows("CharacterInfo"));
        // A player arriving to create a character has no top bar over the lobby.
        Assert.False(realms.Shows("UI_GameSystemTopBar"));

        player.Click("Realms/Alliance");
        // Both halves matter: the button must have come and the prompt must have gone before the
        // choice counts as taken.
        var chosen = player.Until(screen => screen.Shows("Next") && !screen.HasText(RealmPrompt));
        Assert.True(chosen.Shows("Alliance/Chosen"));
        Assert.False(chosen.Shows("Empire/Chosen"));

        // The alliance's default class is the archer: its panel offers creation, since the guest has no character.
        player.Click("Next");
        var classes = player.Until(screen => screen.Text(Job) == "궁수");
        ClassEntrance.Wait(player);
        Assert.True(classes.Shows("Realm2/Class1/Hot"));
        // Realm1 holds the empire's classes and Realm2 the alliance's, so just one group may show;
        // the empire's turn below checks the reverse.
        Assert.False(classes.Shows("Realm1"));
        Assert.True(classes.Shows("Create"));
        Assert.False(classes.Shows("Select"));
        Assert.True(classes.Shows("BackToRealm"));

        player.Click("Realm2/Class3");
        var blader = player.Until(screen => screen.Text(Job) == "블레이더");
        Assert.True(blader.Shows("Realm2/Class3/Hot"));
        Assert.False(blader.Shows("Realm2/Class1/Hot"));
        Assert.Contains("검객", blader.Text("Description"));
        // The blader has an entrance too, and a tap on BackToRealm during it would not be taken.
        ClassEntrance.Wait(player);

        // Back at the realm choice everything starts over: no realm chosen, no next button.
        player.Click("BackToRealm");
        var again = player.Until(screen => screen.HasText(RealmPrompt));
        Assert.False(again.Shows("Next"));
        Assert.False(again.Shows("CharacterInfo"));
        Assert.False(again.Shows("Alliance/Chosen"));

        // Taking the other realm on the second pass shows that the first choice does not linger:
        // the guardian, not the archer, must come up.
        player.Click("Realms/Empire");
        player.Until(screen => screen.Shows("Next"));
        player.Click("Next");
        var empire = player.Until(screen => screen.Text(Job) == "가디언");
        Assert.True(empire.Shows("Realm1/Class2/Hot"));
        Assert.False(empire.Shows("Realm2"));
    }

    [Fact]
    public void TheWindowShowsTheRealmsAndThenTheClassesOverTheLobbyScene()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, FrameTime = FieldEntrance.WindowFrameTime });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.HasText(RealmPrompt), timeout: 30);
        player.Click("Realms/Empire");
        player.Until(screen => screen.Shows("Next"));
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "lobby-realm-choice.png");

        player.Click("Next");
        player.Until(screen => screen.Text(Job) == "가디언");
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "lobby-class-choice.png");
    }

    [Fact]
    public void TheClassScreensRealmFlashTurnsTheWindowWhiteAndClears()
    {
        using var player = Realm.Join(new PlayerOptions
        {
            Window = true, FrameTime = FieldEntrance.WindowFrameTime, Setup = typeof(RealmFlashProbe), BuiltIns = true,
        });
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(screen => screen.HasText(RealmPrompt), timeout: 30);
        // The probe counts frames only while realm index 2, the alliance, is visible, so choosing
        // the empire here would leave the wait below to time out.
        player.Click("Realms/Alliance");
        player.Until(screen => screen.Shows("Next"));
        player.Click("Next");
        // The probe takes its pictures in a fixed order with this one last, so once it is written
        // the other two can be read.
        player.Until(_ => RealmFlashProbe.Written(player, RealmFlashProbe.AFTER), timeout: 60, expectation: "the realm flash's pictures");

        float before = ScenarioPictures.Luma(RealmFlashProbe.BEFORE);
        float flash = ScenarioPictures.Luma(RealmFlashProbe.FLASH);
        float after = ScenarioPictures.Luma(RealmFlashProbe.AFTER);
        output.WriteLine($"mean luma of the window: before the flash {before:0.0}, in it {flash:0.0}, after it {after:0.0}");
        Assert.True(flash > 235f, $"the window's mean luma in the flash is only {flash:0.0}: it did not flash white");
        // The limit is relative: with a flash of 240 the later picture must fall below 180. The
        // luma before the flash is only logged.
        Assert.True(after < flash - 60f, $"the window's mean luma after the flash is {after:0.0} against {flash:0.0} in it: the flash did not clear");
    }
}
