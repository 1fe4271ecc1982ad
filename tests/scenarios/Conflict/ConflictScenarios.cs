using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// A player in the contested field when a realm conflict comes: it is announced, starts with a banner, shows its
/// panel with both realms' gauges and the battle situation, and ends in the result banner and the reward screen.
/// </summary>
public sealed class ConflictScenarios : IAsyncLifetime
{
    private const uint ContestedField = 5001;
    private const int AreaConquest = 1;
    private const string AreaConquestTitle = "잿빛 격전지 점령전";

    // A conflict's fight lasts minutes of the realm's clock; a coarse frame keeps that to a few thousand frames.
    private const double FrameTime = 0.1;

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private Player EnterTheContestedField(E_REALM realm, string nick) =>
        FieldEntrance.Enter(Realm, realm, new CharacterRow { CharIndex = realm == E_REALM.EMPIRE ? 1000004u : 1000002u, Nick = nick },
            ContestedField, window: false, seeded: row => row.LastFieldMapIndex = ContestedField, frameTime: FrameTime);

    [Fact]
    public void AnAreaConquestIsAnnouncedStartsWithABannerAndEndsInTheResultAndRewardScreens()
    {
        using var player = EnterTheContestedField(E_REALM.EMPIRE, "경계병");
        Assert.True(Realm.Servers.StartConflict(AreaConquest, preEventSeconds: 30));

        player.Until(screen => screen.Text("UI_SystemMessage").Contains("분쟁전이 시작됩니다"), timeout: 10, expectation: "the announcement");
        player.Until(screen => screen.Shows("UI_Conflict_Gauge_AreaConquest.m_PreTimerText")
            && screen.Text("UI_Conflict_Gauge_AreaConquest.m_TitleText") == AreaConquestTitle, timeout: 10, expectation: "the panel before the start");
        Assert.False(player.Screen.Shows("UI_Conflict_Gauge_AreaConquest.m_RealmGauges[0]"));

        player.Until(screen => screen.Text("UI_Conflict_Start.m_ConflictTypeText") == AreaConquestTitle, timeout: 40, expectation: "the start banner");
        player.Until(screen => screen.Shows("UI_Conflict_Gauge_AreaConquest.m_RealmGauges[0]")
            && screen.Shows("UI_Conflict_Gauge_AreaConquest.m_RealmGauges[1]") && screen.Shows("UI_Conflict_Gauge_AreaConquest.m_TimerText"),
            timeout: 10, expectation: "both realms' gauges in the fight");
        player.Until(screen => !screen.Shows("UI_Conflict_Start"), timeout: 10, expectation: "the banner gone");

        player.Click("UI_Conflict_Gauge_AreaConquest.m_BattleSituationButton");
        player.Until(screen => screen.Shows("UI_ConflictSituation"), timeout: 5, expectation: "the battle situation");
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_ConflictSituation"), timeout: 5, expectation: "the battle situation closed");

        player.Until(screen => screen.Shows("UI_Conflict_Result"), timeout: 700, expectation: "the result banner");
        player.Until(screen => screen.Shows("UI_Conflict_Reward.m_TotalPlayTimeText"), timeout: 30, expectation: "the reward screen");
        player.Click("Column/Confirm");
        player.Until(screen => !screen.Shows("UI_Conflict_Reward"), timeout: 5, expectation: "the reward screen closed");
    }
}
