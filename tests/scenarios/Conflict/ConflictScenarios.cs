using Ostrel.Driver;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// A player in the contested field when a realm conflict comes: it is announced, starts with a banner, shows its
/// panel with both realms' gauges and the battle situation, and ends in the result banner and the reward screen.
/// </summary>
public sealed class ConflictScenarios : ContestedFieldScenario
{
    private const string AreaConquestTitle = "잿빛 격전지 점령전";

    [Fact]
    public void AnAreaConquestIsAnnouncedStartsWithABannerAndEndsInTheResultAndRewardScreens()
    {
        using var player = Enter(E_REALM.EMPIRE, "경계병", window: false);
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

        ThroughTheResult(player, fightSeconds: 700);
    }
}
