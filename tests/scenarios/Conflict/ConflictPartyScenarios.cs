using Ostrel.Driver;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// A death match in the contested field: two empire players who walk onto the conflict's ground before the fight are
/// put in one party, whose marker and number both show beside their status; once the fight begins, one of them hunts
/// with the panel's button and is led off to the alliance player who stayed at the field's start.
/// A player who comes after a conflict is over is shown its result and told why it earns nothing.
/// </summary>
public sealed class ConflictPartyScenarios : ContestedFieldScenario
{
    private const string HunterNick = "사냥나팔";
    private const string MateNick = "곁지기";
    private const string QuarryNick = "숨은척후";
    private const string Gauge = "UI_Conflict_Gauge_DeathMatch";
    private const string PartyName = "UI_PlayerStatus.m_PartyText";

    private float Apart(string one, string other)
    {
        lock (Realm.Servers.World.Sync)
        {
            var a = TwoPlayers.Online(Realm, one).Position;
            var b = TwoPlayers.Online(Realm, other).Position;
            return MathF.Sqrt(MathF.Pow(a.fX - b.fX, 2) + MathF.Pow(a.fZ - b.fZ, 2));
        }
    }

    [Fact]
    public void TheEmpireOnTheGroundIsPartiedAndItsHunterIsLedToTheAllianceFoe()
    {
        // The players without a window enter first, so that the window draws none of their ways in.
        using var mate = Enter(E_REALM.EMPIRE, MateNick, window: false);
        long mateNo = MasterNo(MateNick);
        using var quarry = Enter(E_REALM.ALLIANCE, QuarryNick, window: false, except: [mateNo]);
        long quarryNo = MasterNo(QuarryNick);
        using var hunter = Enter(E_REALM.EMPIRE, HunterNick, window: true, except: [mateNo, quarryNo]);
        long hunterNo = MasterNo(HunterNick);
        Assert.True(Realm.Servers.StartConflict(DeathMatch, preEventSeconds: 150));
        hunter.Until(screen => screen.Shows(Gauge + ".m_PreTimerText"), timeout: 10, expectation: "the death match's panel before the start");
        Assert.False(hunter.Screen.Shows("UI_PlayerStatus.m_Party"), "a party marker before any party: " + hunter.Screen);

        OntoTheGround(hunter, [mateNo, quarryNo]);
        hunter.Until(screen => screen.Text(PartyName) == "P1", timeout: 10, expectation: "the hunter's conflict party marker");
        OntoTheGround(mate, [hunterNo, quarryNo]);
        mate.Until(screen => screen.Text(PartyName) == "P1", timeout: 10, expectation: "the mate's conflict party marker");
        hunter.Until(screen => screen.Text("UI_SystemMessage") is { } line && line.Contains(MateNick, StringComparison.Ordinal), timeout: 10,
            expectation: "the hunter told of the mate joining");
        Assert.False(quarry.Screen.Shows("UI_PlayerStatus.m_Party"), "the foe away from the ground is partied: " + quarry.Screen);
        hunter.Wait(0.5);
        ScenarioPictures.Capture(hunter, "conflict-party.png");

        // Nothing is pictured or pressed in the rest of the wait before the fight, which the window draws frame by
        // frame: it passes in frames of a second.
        hunter.Until(screen => screen.Shows(Gauge + ".m_RealmGauges[0]") && TraceButton(screen, Gauge) is not null, timeout: 160,
            expectation: "the fight begun with the hunt button", frameTime: 1);
        float from = Apart(HunterNick, QuarryNick);
        Assert.True(from > 15f, $"the foe stands only {from} from the hunter");
        hunter.Click(TraceButton(hunter.Screen, Gauge)!);
        hunter.Until(screen => screen.Text("UI_MapChaseIndicator") == "추적 중", timeout: 5, expectation: "the hunter tracking the foe");
        hunter.Until(_ => Apart(HunterNick, QuarryNick) < 8f, timeout: 60, expectation: "the hunter led up to the foe");
        ScenarioPictures.Capture(hunter, "conflict-hunt.png");

        // The fight over, the parties are broken up.
        Assert.True(Realm.Servers.StartConflict(BaseConquest2, preEventSeconds: 600));
        hunter.Until(screen => !screen.Shows("UI_PlayerStatus.m_Party"), timeout: 10, expectation: "the party marker gone with the fight");
    }

    [Fact]
    public void ALateComerIsShownTheResultAndToldWhyItEarnsNothing()
    {
        using var holder = Enter(E_REALM.EMPIRE, HunterNick, window: false);
        long holderNo = MasterNo(HunterNick);
        Assert.True(Realm.Servers.StartConflict(BaseConquest2, preEventSeconds: 5));
        holder.Until(screen => screen.Shows("UI_Conflict_Result"), timeout: 200, expectation: "the result banner");
        holder.Until(screen => screen.Shows("UI_Conflict_Reward.m_TotalPlayTimeText"), timeout: 30, expectation: "the reward screen");
        holder.Click("Column/Confirm");

        using var late = Enter(E_REALM.ALLIANCE, QuarryNick, window: true, except: [holderNo]);
        late.Until(screen => screen.Shows("UI_Conflict_Result.m_ResultItems[1]"), timeout: 20, expectation: "the late comer shown its realm's defeat");
        late.Until(screen => screen.Text("UI_Conflict_Reward.m_NoRewardText") == "분쟁이 끝난 뒤에 합류하여 보상이 없습니다.", timeout: 20,
            expectation: "the late comer told it earns nothing");
        Assert.False(late.Screen.Shows("UI_Conflict_Reward.m_RewardPanel"), "a reward panel for the late comer: " + late.Screen);
        late.Wait(0.5);
        ScenarioPictures.Capture(late, "conflict-late-comer.png");
        late.Click("Column/Confirm");
        late.Until(screen => !screen.Shows("UI_Conflict_Reward"), timeout: 5, expectation: "the reward screen closed");
    }
}
