using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Quests;

/// <summary>
/// A new guardian enters the empire's first field with the opening main quest: the quest list beside the field shows
/// it, each wolf killed counts on its line, and the report tapped on the list pays the quest's reward.
/// </summary>
public sealed class QuestHudScenarios : IAsyncLifetime
{
    private const string Nick = "야영지파수꾼";
    private const string FirstSkill = "UI_ActionSlotPad/Skill1";
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string List = "UI_QuestPartyList(Clone)";
    private const string Report = "완료! 눌러서 보고하기";
    private const string EquipCard = "UI_EquipDirectlyItem(Clone)";
    private const int Level = 10;

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private bool AWolfIsNear() => Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    private Player Enter(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level }, SandboxRules.FIRST_MAP_EMPIRE, window);
        player.Until(screen => screen.Text(List).Contains("1-1 늑대 사냥"), timeout: 30, expectation: "the opening main quest on the quest list");
        return player;
    }

    /// <summary>
    /// Fights until the hunt is done, walking to the wolves again whenever none is close. The hunt's end, not an empty
    /// field, ends the fight: a wolf killed first may be back before the second falls.
    /// </summary>
    private void KillTheWolves(Player player)
    {
        double end = player.Seconds + 240;
        while (!player.Screen.Text(List).Contains("1-2 관문 너머로"))
        {
            Assert.True(player.Seconds < end, "the wolves outlived the fight: " + player.Screen);
            if (!AWolfIsNear())
                FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => AWolfIsNear() || player.Screen.Text(List).Contains("1-2 관문 너머로"), timeout: 90);
            player.Click(player.Screen.Shows(FirstSkill + "/CoolTime/Seconds") ? Attack : FirstSkill);
            player.Frames(5);
        }
    }

    [Fact]
    public void KilledWolvesCountOnTheQuestAndItsRewardIsPaid()
    {
        using var player = Enter(window: false);
        Assert.Contains("들늑대를 물리치세요. (0/2)", player.Screen.Text(List));
        long coin = Read(m => m!.Character!.Coin);

        KillTheWolves(player);
        player.Until(screen => screen.Text(List).Contains("1-2 관문 너머로"), timeout: 20, expectation: "the next main quest after the hunt");
        Assert.DoesNotContain("늑대 사냥", player.Screen.Text(List));
        // Two wolves at 35 gold each, and the hunt's 300.
        Assert.Equal(coin + 2 * 35 + 300, Read(m => m!.Character!.Coin));
        Assert.Equal([10101], Read(m => m!.Character!.CompletedQuestGroups.ToList()));

        Assert.Contains(Report, player.Screen.Text(List));
        // A wolf may leave gloves behind, whose card stands over the list until they are worn.
        while (player.Screen.Shows(EquipCard))
        {
            player.Click("장착");
            player.Frames(30);
        }
        player.Click(Report);
        player.Until(screen => !screen.Text(List).Contains("관문 너머로"), timeout: 20, expectation: "the reported quest gone from the list");
        Assert.Equal(coin + 2 * 35 + 300 + 450, Read(m => m!.Character!.Coin));
        Assert.Equal([10101, 10102], Read(m => m!.Character!.CompletedQuestGroups.ToList()));
    }

    [Fact]
    public void TheWindowShowsTheQuestBesideTheField()
    {
        using var player = Enter(window: true);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "quest-hud.png");
    }
}
