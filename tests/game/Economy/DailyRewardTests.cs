/*
 * Checks the daily rewards from the server's messages through the manager to the badges and the
 * screens. The constructor pins the clock to one day and writes a seven-day event around it. Tests
 * then send progress or claim answers as packets, or call the manager directly, and read the
 * result from the shared flags, the manager or a tab built by hand. Whether a day can be claimed
 * depends on the number of days claimed and the date of the last claim compared with the pinned
 * day, so the dates in the tests belong together.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Economy;

public class DailyRewardTests : EngineTest
{
    /// <summary>
    /// Ties the table rows to the packets: progress for another index would not belong to the event
    /// written in the constructor.
    /// </summary>
    private const int Event = 3;

    public DailyRewardTests()
    {
        // The device's day and, with no server reached, the server's: 12 May 2026.
        Host.WallStart = new DateTimeOffset(new DateTime(2026, 5, 12, 12, 0, 0), TimeSpan.Zero);
        // One row for each day, all with the same index and dates. Reward and texts derive from
        // the day, so an expected title tells which row was used: 제목3 is day 3, with a reward of
        // 300.
        TableHelper.WriteBinary(new List<AttendanceSpecialData>([.. Enumerable.Range(1, 7).Select(day => new AttendanceSpecialData
        {
            Index = Event, StartDate = 20260510, EndDate = 20260517, AttendanceCount = day, RewardType = E_REWARD_TYPE.COIN,
            RewardAmount = day * 100, RewardTitle = "제목" + day, RewardDesc = "설명" + day,
        })]));
        UserDataStorage.AccountInfo.Value = new AccountInformation();
    }

    private static DailyRewardManager Manager => Singleton<DailyRewardManager>.instance;

    private static DailyRewardInformation Flags => UserDataStorage.DailyRewardInfo.Value;

    /// <summary>
    /// Sends progress for the one event. The outer count is the length of the array, while
    /// attendanceCount is the number of days claimed and must fit a byte. The date is a number in
    /// year, month, day order, such as 20260511.
    /// </summary>
    private static void Progress(int count, uint lastUpdateDate) =>
        PacketFlow.Recv(new SC_AttendanceSpecial { count = 1, attendanceArr = [new AttendanceSpecial { eventIndex = Event, attendanceCount = (byte)count, lastUpdateDate = lastUpdateDate }] });

    /// <summary>
    /// The badge needs both a day left and no claim today. Six days with the last claim on the 11th
    /// light it; the same six claimed on the 12th do not, and seven days leave nothing to claim
    /// whatever the date.
    /// </summary>
    [Theory]
    [InlineData(0, 0u, true)]
    [InlineData(6, 20260511u, true)]
    [InlineData(6, 20260512u, false)]
    [InlineData(7, 20260511u, false)]
    public void TheEventBadgeStaysLitWhileADayIsLeftAndTodayIsUnclaimed(int count, uint last, bool lit)
    {
        Progress(count, last);
        Assert.Equal(lit, Flags.hasNewAttendanceSpecial);
        Assert.Equal(last == 20260512u, Manager.IsUpdateDateIsToday(Event));
        Assert.Equal(count, Manager.GetAttendanceSpecialCount(Event));
    }

    [Fact]
    public void TheDispatchBadgeFollowsTheIndexAndGoesOutWithItsOwnAnswerOnly()
    {
        // Index 0 stands for no waiting reward, so the badge stays dark; any test of the answer
        // needs a real index first.
        Manager.SetDispatchRewardIndex(0);
        Assert.False(Flags.hasNewDispatch);
        Manager.SetDispatchRewardIndex(4);
        Assert.True(Flags.hasNewDispatch);
        int raised = 0;
        DailyRewardManager.OnDispatchRewardReceived += () => raised++;
        // A successful answer for index 5 while 4 is waiting must change nothing: the badge stays
        // lit and the event is not raised.
        Manager.OnSC_DispatchRewardReceive(new SC_DispatchRewardReceive { eResult = E_RESULT.SUCCESSED, dispatchRewardIndex = 5, dispatchRewardMinute = 90 });
        Assert.True(Flags.hasNewDispatch);
        Assert.Equal(0, raised);
        // The index now matches, so the badge goes out, the minutes are stored and listeners are
        // called once.
        Manager.OnSC_DispatchRewardReceive(new SC_DispatchRewardReceive { eResult = E_RESULT.SUCCESSED, dispatchRewardIndex = 4, dispatchRewardMinute = 90 });
        Assert.False(Flags.hasNewDispatch);
        Assert.Equal(90, Manager.DispatchRewardTime);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void TheAttendanceBadgeIsTheBoardsUnseenCheckIn()
    {
        // Setting the field does not touch the badge by itself; NotifyFlags works the flag out
        // from the account.
        UserDataStorage.AccountInfo.Value!.m_attandenceMonthInfo.m_isFirstViewAttandence = true;
        DailyRewardManager.NotifyFlags();
        Assert.True(Flags.hasNewAttendance);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node;
    }

    /// <summary>
    /// Builds the tab under an inactive root and activates it last, because the tab fills its
    /// labels and slots when it becomes active and needs all of them assigned by then.
    /// </summary>
    private static UI_EventReward MakeTab()
    {
        var root = new SceneObject("Event", typeof(RectTransform));
        root.SetActive(false);
        var tab = root.AddComponent<UI_EventReward>();
        tab.m_uiTitle = Child("Title", root).AddComponent<Label>();
        tab.m_uiDesc = Child("Desc", root).AddComponent<Label>();
        tab.m_uiEndDate = Child("End", root).AddComponent<Label>();
        // Days count from 1 and slots from 0, so day 3 is found at index 2.
        tab.m_uiItemSlots = [.. Enumerable.Range(1, UI_EventReward.RewardCount).Select(day =>
        {
            var node = Child("Day" + day, root);
            var holder = Child("Reward", node).AddComponent<UI_ItemSlotHolder>();
            holder.m_slot = Child("Slot", holder.SceneObject).AddComponent<UI_ItemSlotEx>();
            var slot = new UI_EventReward.UI_ItemSlot
            {
                m_uiReward = holder,
                m_uiTagGet = Child("Get", node),
                m_uiTagToday = Child("Today", node),
                m_uiTagGetEffect = Child("Effect", node),
            };
            // Starts hidden, so that an active effect later can only come from a claim answer.
            slot.m_uiTagGetEffect.SetActive(false);
            return slot;
        })];
        root.SetActive(true);
        return tab;
    }

    [Fact]
    public void TheTabOpensTodaysClaimAndAClaimAnswerMovesItOn()
    {
        // Two days claimed and the last one yesterday make day 3 today's claim: index 2 and title
        // 제목3.
        Progress(2, 20260511);
        var tab = MakeTab();
        Assert.Equal(2, tab.m_TodayItemSlotIndex);
        Assert.Equal("제목3", tab.m_uiTitle!.Text);
        // The end date is printed as the first moment of the 17th.
        Assert.Equal("출석 이벤트 종료일 2026/5/17 AM 00:00:00", tab.m_uiEndDate!.Text);
        Assert.Equal([true, true, false, false, false, false, false], tab.m_uiItemSlots.Select(s => s.m_uiTagGet!.ActiveSelf));
        Assert.Equal([false, false, true, false, false, false, false], tab.m_uiItemSlots.Select(s => s.m_uiTagToday!.ActiveSelf));

        // The click only sends the request and takes the lock. The slots change when the answer
        // arrives, which also releases the lock.
        tab.OnClickReward(null);
        Assert.True(PacketLock<CS_AttendanceSpecialCheck>.IsLock);
        // The answer carries the complete new progress. Three days with today's date move slot 2
        // from today's claim to claimed, leave no slot marked for today and put the badge out.
        PacketFlow.Recv(new SC_AttendanceSpecialCheck
        {
            eResult = E_RESULT.SUCCESSED, attendance = new AttendanceSpecial { eventIndex = Event, attendanceCount = 3, lastUpdateDate = 20260512 },
        });
        Assert.False(PacketLock<CS_AttendanceSpecialCheck>.IsLock);
        Assert.True(tab.m_uiItemSlots[2].m_uiTagGetEffect!.ActiveSelf);
        Assert.All(tab.m_uiItemSlots, s => Assert.False(s.m_uiTagToday!.ActiveSelf));
        Assert.Equal([true, true, true, false, false, false, false], tab.m_uiItemSlots.Select(s => s.m_uiTagGet!.ActiveSelf));
        Assert.False(Flags.hasNewAttendanceSpecial);

        tab.SceneObject.SetActive(false);
        Assert.False(tab.m_uiItemSlots[2].m_uiTagGetEffect!.ActiveSelf);
        // The next day the following slot is the claim.
        Host.WallStart += TimeSpan.FromDays(1);
        // Opening the tab again makes it read the clock anew. With three days claimed and the last
        // on the 12th, the 13th offers index 3.
        tab.SceneObject.SetActive(true);
        Assert.Equal(3, tab.m_TodayItemSlotIndex);
        Assert.True(tab.m_uiItemSlots[3].m_uiTagToday!.ActiveSelf);
    }

    [Fact]
    public void AllSevenClaimedShowsEverySlotClaimedAndNoClaim()
    {
        // The last claim was yesterday, so only the full count of seven rules out a claim. The
        // index becomes -1 and the title stays empty.
        Progress(7, 20260511);
        var tab = MakeTab();
        Assert.Equal(-1, tab.m_TodayItemSlotIndex);
        Assert.All(tab.m_uiItemSlots, s => Assert.True(s.m_uiTagGet!.ActiveSelf));
        Assert.Equal("", tab.m_uiTitle!.Text);
    }

    [Fact]
    public void TheTabsShowOneContentEachAndLightTheirBadges()
    {
        var root = new SceneObject("Daily", typeof(RectTransform));
        // Kept inactive until the contents are assigned, since activating the screen is what
        // selects the first tab.
        root.SetActive(false);
        var screen = root.AddComponent<UI_DailyReward>();
        screen.m_uiTabContents = [Child("A", root), Child("B", root), Child("C", root), Child("D", root)];
        root.SetActive(true);
        Assert.Equal([true, false, false, false], screen.m_uiTabContents.Select(c => c!.ActiveSelf));
        screen.OnSelectTab(3);
        Assert.Equal([false, false, false, true], screen.m_uiTabContents.Select(c => c!.ActiveSelf));
        // Valid tabs are 0 to 3. An index on either side of that range is ignored and leaves tab 3
        // open.
        screen.OnSelectTab(4);
        screen.OnSelectTab(-1);
        Assert.Equal([false, false, false, true], screen.m_uiTabContents.Select(c => c!.ActiveSelf));
    }
}
