using System.Globalization;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>A level-1 warrior that turns its back on the wolves and then attacks swings round to face them.</summary>
public sealed class AttackFacingScenarios : RealmScenario
{
    private const string Nick = "돌아서기";

    private T Read<T>(Func<Member?, T> read) => FieldEntrance.Read(Realm, read);

    private bool AWolfFightsThePlayer() =>
        Read(m => m?.Field?.Roamers.Any(r => r.TargetActorId != 0 && r.TargetActorId == m.ActorId) == true);

    private static List<int> Facings(Player player) =>
        [.. player.LogLines().Where(line => line.Contains(FacingProbe.LOG_PREFIX, StringComparison.Ordinal))
            .Select(line => int.Parse(line[(line.IndexOf(FacingProbe.LOG_PREFIX, StringComparison.Ordinal) + FacingProbe.LOG_PREFIX.Length)..].Trim(), CultureInfo.InvariantCulture))];

    [Fact]
    public void AnAttackTurnsTheWarriorToTheWolfBehindIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = Nick },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, setup: typeof(FacingProbe));
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), AWolfFightsThePlayer, timeout: 90);
        player.Until(screen => screen.HasText("들늑대"), timeout: 20, expectation: "the wolf come up to the warrior");
        // A short step back the way it came turns the warrior's back on the wolves; then it attacks where it stands.
        // A swing with no wolf in reach, or one that began while the step's key was still held, reads nothing, so the
        // warrior steps and swings until three swings were read. The combo is let run out before the next step, so
        // that the step does not steer one of its swings.
        double end = player.Seconds + 120;
        while (Facings(player).Count < 3)
        {
            Assert.True(player.Seconds < end, "fewer than three swings with a wolf in reach: " + player.Screen);
            player.Hold(Hearth.Key.S, 0.15);
            player.Wait(0.3);
            // Presses that follow one another run the swing on into the next steps of its combo.
            for (int press = 0; press < 4; press++)
            {
                player.Click("UI_ActionSlotPad/Attack");
                player.Wait(0.25);
            }
            player.Wait(2.5);
        }
        var facings = Facings(player);
        Assert.True(facings.All(f => f <= 30), "the warrior swung facing " + string.Join(", ", facings) + " degrees away from the nearest wolf");
    }
}
