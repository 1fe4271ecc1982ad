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
public sealed class FieldWaveScenarios : IAsyncLifetime
{
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string RewardOk = "UI_Quest_Reward(Clone)/Frame/Column/OK";
    private const string Nick = "초원파수꾼";
    // Sturdy enough to stand the meadow's bites and tusks for the whole of both waves.
    private const int Level = 20;
    private const uint WOLF = 3;
    private const uint OTHER_WOLF = 4;
    private const uint BOAR = 5;
    /// <summary>The second wave's delay in the field's wave file, which the cleared first wave counts down.</summary>
    private const double COUNTDOWN = 5;

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private HashSet<uint> Standing() =>
        FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Select(r => r.Placement.PlacementId).ToHashSet() ?? []);

    private Pos3D Where(uint placement) =>
        FieldEntrance.Read(Realm, m => m?.Field?.Roamers.FirstOrDefault(r => r.Placement.PlacementId == placement)?.Position ?? default);

    /// <summary>The hunting quest's reward card, which a wolf's death can bring up, holds the keys until it is closed.</summary>
    private static void CloseTheRewardCard(Player player)
    {
        if (!player.Screen.Shows(RewardOk))
            return;
        player.Click(RewardOk);
        player.Until(screen => !screen.Shows(RewardOk), timeout: 5, expectation: "the reward card closed");
    }

    /// <summary>Walks up to the monster of <paramref name="placement"/> and swings at it until it has fallen.</summary>
    private void StrikeDown(Player player, uint placement)
    {
        bool Fallen() => !Standing().Contains(placement);
        bool Near()
        {
            var (at, it) = (FieldEntrance.Position(Realm), Where(placement));
            float dx = at.fX - it.fX, dz = at.fZ - it.fZ;
            return dx * dx + dz * dz < 3f * 3f;
        }
        for (int approach = 0; approach < 4 && !Fallen(); approach++)
        {
            CloseTheRewardCard(player);
            var it = Where(placement);
            FieldWalk.Walk(Realm, player, [(it.fX, it.fZ)], () => Near() || Fallen(), timeout: 60);
            for (int press = 0; press < 30 && !Fallen(); press++)
            {
                player.Click(Attack);
                player.Wait(0.5);
            }
        }
        Assert.True(Fallen(), $"placement {placement} still stands; the screen shows:\n" + player.Screen);
    }

    [Fact]
    public void TheLastWolfClearsTheWaveAndTheCountdownBringsTheBoarWhoseDeathShutsTheGateTheFirstWolfOpened()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Nick, Level = Level },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, setup: typeof(FieldWaveProbe));
        player.Until(_ => Standing().IsSupersetOf([WOLF, OTHER_WOLF, BOAR]), timeout: 30, expectation: "the meadow's wolves and boar");
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 30, expectation: "the fence gate shut at the start");

        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm), () => WolfHunt.AWolfTurnedOnThePlayer(Realm), timeout: 90);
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
        CloseTheRewardCard(player);
        player.Wait(1);
        ScenarioPictures.Capture(player, "field-wave-boar.png");

        StrikeDown(player, BOAR);
        player.Until(_ => FieldWaveProbe.GateOpen(player) == false, timeout: 5, expectation: "the fence gate shut once the boar fell");
    }
}
