using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.DailyRewards;

/// <summary>
/// A new character in the empire's first field opens the daily rewards from the gift shortcut: the attendance board
/// shows day 1 checked and presents its honour; the attendance event's first day is claimed once, its gold lands in
/// the purse, and a second tap the same day claims nothing more.
/// </summary>
public sealed class AttendanceScenarios : RealmScenario
{
    private const string Gift = "UI_PlayButtonSystem.m_ShortcutMenuButtons[5]/IconButton";
    private const string Page = "UI_DailyReward";
    private const long StartingCoin = 500;
    private const int DayOneHonor = 50;
    private const int EventDayOneGold = 3000;

    /// <summary>The event's first day's reward, the part of its slot that a tap claims.</summary>
    private const string EventDayIcon = "UI_EventReward.m_uiItemSlots[0].m_uiReward/UI_ItemSlot_Cell/Icon";

    /// <summary>A mark over a day of the attendance board ("Checked", "Received"), the board's own icon of that day.</summary>
    private static string BoardDay(int day, string mark) => $"UI_Attendance.m_rewardIcons[{day - 1}]/Reward/{mark}";

    private T Read<T>(Func<Sandbox.Game.Player?, T> read) => FieldEntrance.Read(Realm, read);

    private Player EnterTheField(bool window)
    {
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "출석도장", Level = 1, Coin = StartingCoin },
            SandboxRules.FIRST_MAP_EMPIRE, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(screen => screen.Shows(Gift), timeout: 30, expectation: "the gift shortcut on the HUD");
        return player;
    }

    [Fact]
    public void TheGiftOpensDayOneCheckedInAndTheEventDayIsClaimedOncePerDay()
    {
        using var player = EnterTheField(window: false);
        Assert.Equal(1, Read(m => m!.Account.Attendance!.Count));
        Assert.Equal(DayOneHonor, Read(m => m!.Character!.Honor));
        Assert.Equal(StartingCoin, Read(m => m!.Character!.Coin));

        player.Click(Gift);
        var board = player.Until(screen => screen.Shows(Page) && screen.HasText("출석 체크 보상을 획득했습니다."), timeout: 10,
            expectation: "the board presenting day 1's reward");
        player.Until(screen => screen.Shows(BoardDay(1, "Received")), timeout: 5);
        player.Until(screen => !screen.Shows("UI_RewardItem_Popup"), timeout: 10, expectation: "the reward notice closing by itself");
        Assert.True(board.Shows(BoardDay(1, "Checked")));
        Assert.False(board.Shows(BoardDay(2, "Checked")));

        player.Click("출석 이벤트");
        player.Until(screen => screen.HasText("첫날의 선물"), timeout: 10, expectation: "the event's first day open to a claim");
        player.Click(EventDayIcon);
        player.Until(_ => Read(m => m!.Character!.Coin) == StartingCoin + EventDayOneGold, timeout: 10,
            expectation: "the event's first day paid");
        var claimed = player.Until(screen => screen.Shows("UI_EventReward.m_uiItemSlots[0].m_uiTagGet"), timeout: 10);
        Assert.False(claimed.Shows("UI_EventReward.m_uiItemSlots[0].m_uiTagToday"));

        // The claimed day takes no second tap, and the server keeps one claim a day.
        player.Click(EventDayIcon);
        player.Wait(2);
        Assert.Equal(StartingCoin + EventDayOneGold, Read(m => m!.Character!.Coin));
        Assert.Equal(1, Read(m => m!.Account.SpecialAttendance.Single().Count));
    }

    [Fact]
    public void TheWindowShowsTheBoardAndTheEvent()
    {
        using var player = EnterTheField(window: true);
        player.Click(Gift);
        player.Until(screen => screen.Shows(Page) && screen.Shows(BoardDay(1, "Received")), timeout: 10);
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "attendance-day-one.png");
        player.Wait(3);
        player.Click("출석 이벤트");
        player.Until(screen => screen.HasText("첫날의 선물"), timeout: 10);
        player.Wait(0.6);
        ScenarioPictures.Capture(player, "attendance-event.png");
    }
}
