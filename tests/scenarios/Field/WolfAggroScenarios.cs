using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// In the empire's first field a wolf walks its round until the player's character walks up to it; then it turns on
/// the character, and the player's own client runs the wolf's fight and reports it.
/// </summary>
public sealed class WolfAggroScenarios : RealmScenario
{
    private const string GuardianName = "늑대사냥";

    private T Read<T>(Func<Member?, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(FieldEntrance.Guest(Realm));
    }

    private Player EnterTheField(bool window, Type? setup = null)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = GuardianName },
            SandboxRules.FIRST_MAP_EMPIRE, window, setup, seeded: window ? FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE) : null,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        return player;
    }

    private bool WolfTurnedOnThePlayer() => Read(m => FirstWolfTargeting(m) is not null);

    private static Roamer? FirstWolfTargeting(Member? member) =>
        member?.Field?.Roamers.FirstOrDefault(r => r.TargetActorId != 0 && r.TargetActorId == member.ActorId);

    private const string WolfName = "들늑대";

    /// <summary>
    /// Waits for the wolves to walk, walks the character up to them and waits for one to turn on it: the server hands
    /// the wolf to the character's client, which runs it up to the character, where its name plate shows.
    /// </summary>
    private void MeetAWolf(Player player)
    {
        var before = Read(m => m!.Field!.Roamers.Select(r => (r.Position.fX, r.Position.fZ)).ToList());
        player.Until(_ => !Read(m => m!.Field!.Roamers.Select(r => (r.Position.fX, r.Position.fZ))).SequenceEqual(before), timeout: 30,
            expectation: "the wolves walking their round");
        Assert.False(WolfTurnedOnThePlayer());
        Assert.False(player.Screen.HasText(WolfName));

        FieldWalk.Walk(Realm, player, FieldWalk.UpToTheWolves, WolfTurnedOnThePlayer, timeout: 90);
        player.Until(_ => WolfTurnedOnThePlayer(), timeout: 10, expectation: "a wolf turning on the character");
        Assert.Equal(Read(m => m!.Character!.CharNo), Read(m => FirstWolfTargeting(m)!.OwnerCharNo));

        // Name plates show for monsters within 5 m of the character, which stands where the wolf noticed it, 8 m away.
        player.Until(screen => screen.HasText(WolfName), timeout: 20, expectation: "the wolf come up to the character");

        // The character's client runs the wolf now: in reach it stops chasing and says so to the server. Any wolf it
        // was given counts, since a second wolf may turn on the character while the first is still on its way.
        player.Until(_ => Read(m => m?.Field?.Roamers.Any(r => r.OwnerCharNo == m.Character!.CharNo && r.ClientState != 0) == true), timeout: 20,
            expectation: "the wolf's fight reported by the character's client");
    }

    private const string TargetPanel = "UI_TargetStatus";

    [Fact]
    public void AWolfRoamsThenTurnsOnThePlayerWhoComesNearAndClickingItChoosesItWithItsPanelRingAndMark()
    {
        using var player = EnterTheField(window: true, setup: typeof(MonsterScreenProbe));
        MeetAWolf(player);
        // The wolf fights the character in reach, not yet chosen by hand.
        ScenarioPictures.Capture(player, "wolf-turns-on-the-character.png");

        // The wolf in reach may already show in the target panel as the character's automatic target; what the click
        // must do is choose it by hand.
        player.Until(_ => MonsterScreenProbe.Read(player) is not null, timeout: 5, expectation: "the probe's first look at a monster on screen");
        Assert.False(MonsterScreenProbe.ChoseATarget(player));

        // The probe tells where the wolf stood a moment ago; a wolf on the move may have left the spot, and a player
        // would click it again where it stands now.
        for (int click = 0; click < 3 && !MonsterScreenProbe.ChoseATarget(player); click++)
        {
            player.Wait(0.5);
            var (x, y) = MonsterScreenProbe.Read(player) ?? throw new ScenarioFailure("the probe never saw a monster on screen");
            int seen = MonsterScreenProbe.Lines(player);
            player.ClickAt(x, y);
            double end = player.Seconds + 2;
            while (player.Seconds < end && !(MonsterScreenProbe.Lines(player) > seen && MonsterScreenProbe.ChoseATarget(player)))
                player.Frames(1);
        }
        Assert.True(MonsterScreenProbe.ChoseATarget(player), "the click chose no target");
        player.Until(screen => screen.Shows(TargetPanel), timeout: 1, expectation: "the target panel of the clicked wolf");
        Assert.Contains(WolfName, player.Screen.Text(TargetPanel));
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "wolf-chosen-as-target.png");

        // The wolf stays on the character, and chosen, while it fights it close by.
        player.Wait(2);
        Assert.True(WolfTurnedOnThePlayer());
        Assert.True(MonsterScreenProbe.ChoseATarget(player), "the clicked wolf was let go");
        Assert.True(player.Screen.Shows(TargetPanel));
    }
}
