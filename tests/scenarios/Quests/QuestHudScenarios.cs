using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A new guardian enters the empire's first field with the opening main quest: the quest list beside the field shows
/// it with one of the field's side quests recommended under it, each wolf killed counts on its line, and the quest's
/// reward screen shows what it paid.
/// </summary>
public sealed class QuestHudScenarios : RealmScenario
{
    private const string Nick = "야영지파수꾼";
    private const string FirstSkill = "UI_ActionSlotPad/Skill1";
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string List = "UI_QuestPartyList";
    private const string Reward = "UI_Quest_Reward";
    private const int Level = 10;

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private bool AWolfIsNear() => Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    private Player Enter(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level }, SandboxRules.FIRST_MAP_EMPIRE, window,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(screen => screen.Text(List).Contains("1-1 늑대 사냥"), timeout: 30, expectation: "the opening main quest on the quest list");
        return player;
    }

    /// <summary>
    /// Fights until the hunt is done, walking to the wolves again whenever none is close. The hunt's end, not an empty
    /// field, ends the fight: a wolf killed first may be back before the second falls. The reward screen may come up
    /// before the next quest reaches the list, and it covers the buttons, so it ends the fight too.
    /// </summary>
    private void KillTheWolves(Player player)
    {
        double end = player.Seconds + 240;
        while (!player.Screen.Text(List).Contains("1-2 관문 너머로") && !player.Screen.Shows(Reward))
        {
            Assert.True(player.Seconds < end, "the wolves outlived the fight: " + player.Screen);
            if (!AWolfIsNear())
                FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => AWolfIsNear() || player.Screen.Text(List).Contains("1-2 관문 너머로") || player.Screen.Shows(Reward), timeout: 90);
            if (player.Screen.Shows(Reward))
                break;
            player.Click(player.Screen.Shows(FirstSkill + "/CoolTime/Seconds") ? Attack : FirstSkill);
            // A twelfth of a second of game time between presses, whatever the frames' length.
            player.Wait(1d / 12);
        }
    }

    [Fact]
    public void KilledWolvesCountOnTheQuestAndItsRewardIsPaid()
    {
        using var player = Enter(window: false);
        Assert.Contains("들늑대를 물리치세요. (0/2)", player.Screen.Text(List));
        long coin = Read(m => m!.Character!.Coin);

        KillTheWolves(player);
        player.Until(screen => screen.Text(Reward).Contains("늑대 사냥"), timeout: 30, expectation: "the hunt's reward screen");
        Assert.Contains("300", player.Until(screen => screen.Text(Reward).Contains("300"), timeout: 10, expectation: "the gold counted up").Text(Reward));
        // Two wolves at 35 gold each, and the hunt's 300.
        Assert.Equal(coin + 2 * 35 + 300, Read(m => m!.Character!.Coin));
        Assert.Equal([10101], Read(m => m!.Character!.CompletedQuestGroups.ToList()));

        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && screen.Text(List).Contains("1-2 관문 너머로"), timeout: 20,
            expectation: "the next main quest after the hunt, the reward closed");
        Assert.DoesNotContain("늑대 사냥", player.Screen.Text(List));
        Assert.Contains("경비대장 세린에게", player.Screen.Text(List));
    }

    [Fact]
    public void BesideTheMainQuestAloneTheListRecommendsOneOfTheFieldsSideQuests()
    {
        using var player = Enter(window: false);
        // The four side quests the first field offers at once, all as near to a new guardian's totals: any may come.
        string[] offered = ["보급 목록", "고갯길 전령", "들판의 채집", "견습 기사의 호위"];
        var list = player.Until(screen => offered.Any(screen.Text(List).Contains), timeout: 10, expectation: "a side quest of the field recommended");
        Assert.Single(offered, name => list.Text(List).Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void TheWindowShowsTheQuestBesideTheField()
    {
        using var player = Enter(window: true);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "quest-hud.png");
    }
}
