using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A wolf that turns on a level-1 archer bites it: the archer's own client runs the wolf and reports its bites, the
/// server works them out and the archer's hit points fall, with the number of each bite over the archer, a red hit
/// star on it and the bite's whoosh and thud.
/// </summary>
public sealed class WolfBiteScenarios : RealmScenario
{
    private const string Nick = "초보궁수";
    private const string Number = "UI_Damage_Player";

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private bool AWolfFightsThePlayer() =>
        Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    private Player MeetAWolf(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = Nick, Level = 1 },
            SandboxRules.FIRST_MAP_EMPIRE, window, seeded: window ? FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE) : null,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        FieldWalk.Walk(Realm, player, window ? FieldWalk.UpToTheWolves : FieldWalk.PathToTheWolves(Realm), AWolfFightsThePlayer, timeout: 90);
        player.Until(_ => AWolfFightsThePlayer(), timeout: 10, expectation: "a wolf turning on the archer");
        return player;
    }

    private uint Hp() => Read(m => m?.Hp ?? 0);

    [Fact]
    public void AWolfBitesTheArcherAndItsHitPointsFall()
    {
        using var player = MeetAWolf(window: true);
        uint full = Hp();
        Assert.Equal((uint)Read(m => CharacterSheet.MaxHp(m!.Character!)), full);

        player.Until(s => s.Shows(Number) && Hp() < full, timeout: 30, expectation: "a bite's number over the archer and its hit points fallen");
        ScenarioPictures.Capture(player, "wolf-bites-the-archer.png");

        // The bites go on while the archer stands still: its hit points keep falling.
        uint bitten = Hp();
        player.Until(_ => Hp() < bitten, timeout: 20, expectation: "a second bite");
        // The archer never struck: the lunges' whoosh and the blows' thud were the wolf's.
        Assert.Contains("SFX/skill_swing", player.Heard);
        Assert.Contains("SFX/hit_01", player.Heard);
    }

    [Fact]
    public void AWolfBitesAnArcherWhoStandsStillUntilItFalls()
    {
        using var player = MeetAWolf(window: false);
        // The archer gives way a little at each bite, carrying the fight past the wolf's leash from its home; the wolf
        // fights on all the same while it bites.
        player.Until(_ => Hp() == 0, timeout: 150, expectation: "the archer bitten until it falls");
    }
}
