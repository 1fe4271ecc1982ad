using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// A guardian kills a wolf in the empire's first field: a popup shows the experience and gold the kill paid, and the chat
/// strip the field points it added.
/// </summary>
public sealed class KillRewardScenarios : RealmScenario
{
    private const string Nick = "늑대잡이";
    private const string FirstSkill = "UI_ActionSlotPad/Skill1";
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string Popup = "UI_Kill_Receive";

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private bool AWolfIsNear() => Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    // Sturdy enough to outlast the wolves' bites while it strikes one of them dead.
    private const int Level = 10;

    /// <summary>Strikes with the first skill whenever it is ready and swings the weapon between; the popup shows for about a second, so the screen is looked at between presses a twelfth of a second apart.</summary>
    private (Player Player, Screen Screen) KillAWolf(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level }, SandboxRules.FIRST_MAP_EMPIRE, window,
            seeded: window ? FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE) : null, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        FieldWalk.Walk(Realm, player, window ? FieldWalk.UpToTheWolves : FieldWalk.PathToTheWolves(Realm), AWolfIsNear, timeout: 90);
        player.Until(screen => screen.HasText("들늑대"), timeout: 20, expectation: "the wolf come up to the character");

        double end = player.Seconds + 90;
        while (!player.Screen.Shows(Popup + "/Frame"))
        {
            Assert.True(player.Seconds < end, "no kill reward popup while the character fought: " + player.Screen);
            // The first skill whenever it is ready, the weapon's swing while it cools, so the wolf is never left alone.
            player.Click(player.Screen.Shows(FirstSkill + "/CoolTime/Seconds") ? Attack : FirstSkill);
            // A twelfth of a second of game time between presses, whatever the frames' length.
            player.Wait(1d / 12);
        }
        return (player, player.Screen);
    }

    [Fact]
    public void AKillShowsTheExperienceAndGoldItPaid()
    {
        var (player, screen) = KillAWolf(window: false);
        using var _ = player;
        // The wolf is of level 3, five experience a level, and its row grants 35 gold. The character came in with the
        // experience its level begins at and no gold, so the kill is all that was added to either.
        Assert.Equal("15<size=12> EXP</size>\n35<size=12> GOLD</size>", screen.Text(Popup));
        Assert.Equal((CharacterGrowth.LevelStart(Level) + 15, 35L), Read(m => (m!.Character!.Exp, m.Character.Coin)));
        // The field's points the kill added are told to the field's chat channel, which brings the line back to the killer.
        player.Until(s => CompactChat.Shows(s, Nick + "님이 제국에 필드 포인트 10점을 더했습니다."), timeout: 10, expectation: "the field point line in the chat strip");
        player.Wait(4);
        Assert.False(player.Screen.Shows(Popup + "/Frame"), "the popup closes a second after it has opened");
    }

    [Fact]
    public void TheWindowShowsTheRewardBesideTheFight()
    {
        using var player = KillAWolf(window: true).Player;
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "kill-reward.png");
    }
}
