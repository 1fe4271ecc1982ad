/*
 * Drives a client in the field and checks its settings from two sides: what the screen shows, and
 * what the server has received and stored. Both tests begin with EnterAndOpenTheSettings, which
 * returns with the settings open. The kill line test then compares Updates and Lines before and
 * after a choice, while the account test works from the screen alone.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// The settings opened in the field. The game page's kill and death lines: opening the page tells the server nothing,
/// and a line chosen from either list sends both chosen lines at once, which the server keeps on the character. The
/// account page: its code is copied with a notice, the push switch flips, and the cancellation is asked about first.
/// </summary>
public sealed class FieldSettingsScenarios : RealmScenario
{
    private const string Settings = "UI_OptionSystem";
    private const string KillList = "KillMessage";
    private const string Box = "UI_NMessageBox";

    private int Updates() => Realm.Servers.RequestsSeen(CSID.CS_LocalSettingUpdate);

    /// <summary>
    /// The caller owns the returned player and disposes it, as both tests do with using.
    /// </summary>
    private Player EnterAndOpenTheSettings(string nick)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = nick, Level = 15 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Shows("Zoom/IconButton"), timeout: 30, expectation: "the field's control panel");
        player.Click("Zoom/IconButton");
        player.Until(screen => screen.Shows(Settings), timeout: 10, expectation: "the settings");
        return player;
    }

    [Fact]
    public void OpeningTheGamePageSendsNothingAndAChosenKillLineSendsBothLines()
    {
        using var player = EnterAndOpenTheSettings("결투예고");
        // Read with the settings already open, so a request sent on the way there does not count
        // against the game page.
        int atEntry = Updates();

        player.Click("게임");
        var page = player.Until(screen => screen.Shows(KillList), timeout: 10, expectation: "the game page with its kill line list");
        // Two more frames give a late request from the page a chance to be counted before the
        // count is declared unchanged.
        player.Frames(2);
        Assert.Equal(atEntry, Updates());
        Assert.Equal((0, 0), Lines());

        player.Click(KillList);
        var open = player.Until(screen => screen.Elements.Any(e => e.Name.StartsWith("Item 1:", StringComparison.Ordinal)), timeout: 10,
            expectation: "the kill line list open");
        player.Click(open.Elements.First(e => e.Name.StartsWith("Item 1:", StringComparison.Ordinal)));
        player.Until(_ => Updates() > atEntry, timeout: 10, expectation: "the chosen lines sent");
        player.Frames(2);
        // The wait above ends on a rise of any size, so this catches a second request: from 2 the
        // count must reach 3, not 4.
        Assert.Equal(atEntry + 1, Updates());
        Assert.Equal((1, 0), Lines());
        // The page variable still holds the screen from before the choice, so its caption is the
        // old one.
        Assert.NotEqual(page.Text(KillList + "/Caption"), player.Screen.Text(KillList + "/Caption"));
    }

    [Fact]
    public void TheAccountPageCopiesItsCodeWithANoticeFlipsThePushSwitchAndAsksBeforeCancelling()
    {
        using var player = EnterAndOpenTheSettings("계정지기");
        player.Click("계정");
        // The code element can show before it has text, hence the wait for both.
        var page = player.Until(screen => screen.Shows("AccountCode") && screen.Text("AccountCode").Length > 0, timeout: 10,
            expectation: "the account page with its code");
        Assert.StartsWith("Rv ", page.Text("Version"), StringComparison.Ordinal);
        Assert.Equal("연결되지 않음", page.Text("GoogleLink"));
        Assert.False(page.Shows("Logout"), "a guest offered a logout: " + page);

        player.Click("CopyCode");
        var notice = player.Until(screen => screen.Shows(Box + ".m_uiTextContents"), timeout: 10, expectation: "the copy's notice");
        Assert.Equal(("알림", "클립보드에 복사되었습니다."), (notice.Text(Box + ".m_uiTextTitle"), notice.Text(Box + ".m_uiTextContents")));
        player.Click(Box + ".m_uiTextBtnOk");
        // The cancellation's question uses this same box, so it must be gone first, or the later
        // wait could match the old notice.
        player.Until(screen => !screen.Shows(Box), timeout: 10, expectation: "the notice closed");

        // The switch's starting side is not assumed: if On shows, the click must bring Off, and
        // the reverse.
        bool on = page.Shows("AlertReceiving/On");
        player.Click("AlertReceiving");
        player.Until(screen => screen.Shows(on ? "AlertReceiving/Off" : "AlertReceiving/On"), timeout: 10, expectation: "the push switch flipped");

        player.Click("UnRegister");
        var question = player.Until(screen => screen.Shows(Box + ".m_uiTextContents"), timeout: 10, expectation: "the cancellation's question");
        Assert.Equal(("안내", "서비스 이용을 해지하시겠습니까?"), (question.Text(Box + ".m_uiTextTitle"), question.Text(Box + ".m_uiTextContents")));
        player.Click(Box + ".m_uiTextBtnCancel");
        player.Until(screen => !screen.Shows(Box), timeout: 10, expectation: "the question closed");
        Assert.True(player.Screen.Shows("AccountCode"), "the account page went away after a cancelled cancellation");
    }

    private (int Kill, int Dead) Lines() =>
        FieldEntrance.Read(Realm, member => (member!.Character!.KillMessageIndex, member.Character.DeadMessageIndex));
}
