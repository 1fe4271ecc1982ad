using Hearth;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// The sandbox's standing hot time runs on the empire's first field: a character there finds the event menu at the
/// screen's edge, slides it open and opens the hot time's popup, which names the field, doubles the experience, offers
/// bonus items, takes 30 % off quest tickets and counts down to the end; the half again of gold is below a multiplier
/// and shows no line. The back key hides the popup.
/// </summary>
public sealed class HotTimeScenarios : RealmScenario
{
    private const string Menu = "UI_EventMenu";
    private const string Popup = "UI_HotTimeInfo_Popup";

    /// <summary>The first text shown at a label of the popup; the labels beside it in its row follow it.</summary>
    private static string Line(Ostrel.Driver.Screen screen, string label) => screen.Text(Popup + "." + label).Split('\n')[0];

    /// <summary>The countdown, under the field's name and its caption.</summary>
    private static string Remaining(Ostrel.Driver.Screen screen) => screen.Text(Popup + ".m_remainTime").Split('\n')[^1];

    [Fact]
    public void TheEventMenuOpensTheHotTimesPopupWithItsBonusesAndItsCountdown()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "한낮의별" },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(s => s.Shows(Menu + "//Open"), timeout: 30, expectation: "the event menu at the screen's edge");
        Assert.False(player.Screen.Shows(Menu + "//Close"), "the closed menu offers to close:\n" + player.Screen);

        player.Click(Menu + "//Open");
        player.Until(s => s.Shows(Menu + "//Close") && !s.Shows(Menu + "//Open"), timeout: 10, expectation: "the menu sliding open");
        // The slide takes half a second.
        player.Wait(1);
        player.Click(Menu + "//HotTime");
        var popup = player.Until(s => s.Shows(Popup + ".m_remainTime") && Remaining(s).Length > 0, timeout: 30,
            expectation: "the hot time's popup counting down");
        Assert.Equal("핫타임 진행 중에는 획득 보상이 증가합니다.", popup.Text(Popup + ".m_notice"));
        Assert.Equal("벨로른 평원", Line(popup, "m_mapName"));
        // Double experience and bonus items; half again of gold is below a multiplier and shows no line between them.
        Assert.Equal("경험치<color=\"#FFD800FF\">x2</color>\n보너스 아이템", popup.Text(Popup + ".m_hotTimeRewardBuffInfo"));
        Assert.Equal("티켓소모량<color=\"#FFD800FF\"> -30%</color>", Line(popup, "m_hotTimeQuestTicketDiscountRate"));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", Remaining(popup));
        var first = Remaining(popup);
        player.Until(s => Remaining(s) != first, timeout: 10, expectation: "the countdown moving on");
        ScenarioPictures.Capture(player, "hot-time.png");

        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Popup + ".m_notice"), timeout: 10, expectation: "the popup hidden by the back key");
        Assert.True(player.Screen.Shows(Menu + "//Close"), "the back key closed the event menu too:\n" + player.Screen);
    }
}
