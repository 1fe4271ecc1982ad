using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// The meadow of the empire's first field runs its waves: the two wolves make the first, and the first wolf's death
/// opens the fence gate. The last wolf's death clears the wave, and five seconds later, well before the wolves come
/// back, the second wave starts and brings the boar; the boar's death shuts the gate again.
/// </summary>
public sealed class FieldWaveScenarios : RealmScenario
{
    private const string Nick = "초원파수꾼";
    // Sturdy enough to stand the meadow's bites and tusks for the whole of both waves.
    private const int Level = 20;
    private const uint WOLF = 3;
    private const uint OTHER_WOLF = 4;
    private const uint BOAR = 5;
    /// <summary>The second wave's delay in the field's wave file, which the cleared first wave counts down.</summary>
    private const double COUNTDOWN = 5;

    private HashSet<uint> Standing() => WaveHunt.Standing(Realm);

    private void StrikeDown(Player player, uint placement) => WaveHunt.StrikeDown(Realm, player, placement);

    [Fact]
    public void TheLastWolfClearsTheWaveAndTheCountdownBringsTheBoarWhoseDeathShutsTheGateTheFirstWolfOpened()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(FieldWaveProbe), seeded: FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE),
            frameTime: FieldEntrance.WindowFrameTime);
        player.Until(_ => Standing().IsSupersetOf([WOLF, OTHER_WOLF, BOAR]), timeout: 30, expectation: "the meadow's wolves and boar");
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 30, expectation: "the fence gate shut at the start");

        FieldWalk.Walk(Realm, player, FieldWalk.UpToTheWolves, () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
        StrikeDown(player, WOLF);
        player.Until(_ => FieldWaveProbe.GateOpen(player) == true, timeout: 5, expectation: "the fence gate open once the first wolf fell");
        StrikeDown(player, OTHER_WOLF);
        double clearedAt = Realm.Seconds;
        Assert.False(Standing().Contains(WOLF), "the first wolf came back before the wave was cleared");

        // Nothing of the second wave before its countdown; the boar enters its spawn once it has run out.
        Assert.Empty(FieldWaveProbe.SecondWaveStarts(player));
        player.Until(_ => FieldWaveProbe.SecondWaveStarts(player).Count > 0, timeout: 15, expectation: "the second wave's start");
        double after = Realm.Seconds - clearedAt;
        Assert.InRange(after, COUNTDOWN - 1, COUNTDOWN + 3);
        Assert.EndsWith(FieldWaveProbe.BOAR_SPAWNED, Assert.Single(FieldWaveProbe.SecondWaveStarts(player)), StringComparison.Ordinal);
        Assert.True(Standing().Contains(BOAR), "the server has no boar standing when the client spawns it");
        Assert.False(Standing().Overlaps([WOLF, OTHER_WOLF]), "a wolf is back within the countdown");
        Assert.Equal(true, FieldWaveProbe.GateOpen(player));
        WaveHunt.CloseTheRewardCard(player);
        player.Wait(1);
        ScenarioPictures.Capture(player, "field-wave-boar.png");

        StrikeDown(player, BOAR);
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 5, expectation: "the fence gate shut once the boar fell");
    }
}
