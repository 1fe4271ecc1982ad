/*
 * Plays one quest chain on auto-quest across two fields, comparing the client's screen with the
 * character's position and quest rows on the server. Enter seeds the first step and waits for the
 * quest list, which Track then clicks to start the walk. The test interrupts that walk once by
 * hand, tracks again, and follows the chain to the dungeon step.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Key = Hearth.Key;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.AutoQuest;

/// <summary>
/// A guardian follows the pass messenger's quest on auto-quest: the character walks to the wolves' meadow and hunts
/// them, crosses the gate to the snowy pass, walks up to the watchman and talks to him, and the old waterway's entry
/// screen opens. A hand on the stick stops the walk.
/// </summary>
public sealed class AutoQuestScenarios : RealmScenario
{
    private const string Nick = "고갯길전령";
    private const string List = "UI_QuestPartyList";
    /// <summary>
    /// Written with a space, unlike Nick, so the character's own name can't be mistaken for the
    /// quest.
    /// </summary>
    private const string QuestName = "고갯길 전령";
    private const int FirstStep = 1012101;
    private const int DungeonStep = 1012104;
    private const uint Pass = 1100;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    /// <summary>
    /// Measures on the ground only and leaves height out: 3 along X and 4 along Z give 5, whatever
    /// the slope.
    /// </summary>
    private static float Distance(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    private Player Enter()
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: character =>
            {
                character.QuestsStarted = true;
                character.Quests.Add(new QuestRow { QuestIndex = FirstStep });
            });
        player.Until(screen => screen.Text(List).Contains(QuestName), timeout: 30, expectation: "the messenger's quest on the quest list");
        return player;
    }

    /// <summary>
    /// First throws if the quest isn't listed, so call this only after Enter has seen it there.
    /// </summary>
    private void Track(Player player) =>
        player.Click(player.Screen.Elements.First(e => e.Text?.Contains(QuestName) == true && e.Within(List)));

    /// <summary>
    /// Steps of one chain share all but their last two digits: 1012101 / 100 and 1012104 / 100 both
    /// give 10121. Gives 0 when there is no character or no such quest.
    /// </summary>
    private int CurrentStep() => Read(m => m?.Character?.Quests.Select(q => q.QuestIndex).FirstOrDefault(q => q / 100 == FirstStep / 100) ?? 0);

    [Fact]
    public void AutoQuestWalksEachObjectiveAcrossFieldsUntilTheHandTakesOver()
    {
        using var player = Enter();
        var start = FieldEntrance.Position(Realm);

        Track(player);
        player.Until(_ => Distance(FieldEntrance.Position(Realm), start) > 3f, timeout: 20, expectation: "the character walking on its own");

        player.Hold(Key.S, 0.3);
        // Lets the character come to rest before its place is noted; the next three seconds must
        // then move it less than 0.5.
        player.Wait(1);
        var stopped = FieldEntrance.Position(Realm);
        player.Wait(3);
        Assert.True(Distance(FieldEntrance.Position(Realm), stopped) < 0.5f, "the character walked on after the stick was taken");

        Track(player);
        player.Until(_ => CurrentStep() != FirstStep, timeout: 240, expectation: "the wolves in the meadow hunted");
        player.Until(screen => screen.HasText("[서리바람 고개](으)로 이동하시겠습니까?"), timeout: 180, expectation: "the character in the gate to the snowy pass");
        // The gate asks before it moves the character, so this click is needed; after it the walk
        // goes on without another Track.
        player.Click("이동");
        player.Until(_ => FieldEntrance.InField(Realm, Pass), timeout: 60, expectation: "the character on the snowy pass");
        player.Until(screen => screen.Shows("UI_DungeonEnter"), timeout: 180, expectation: "the watchman told and the waterway's entry screen open");
        Assert.Equal(DungeonStep, CurrentStep());
    }
}
