/*
 * Tests the attendance reward tables and the board that shows them. The monthly table picks the
 * reward set for a period and a member type, and the special table finds the event running on a
 * day. Dates are whole numbers written year, month, day, so comparing them as numbers compares
 * them in time. The board test puts it all together: account data and rows are stored first, then
 * activating the board fills its icons, and deactivating it marks today's reward as seen.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Economy;

public class AttendanceTests : EngineTest
{
    private static AttendanceMonthData Month(int start, int day, E_ATTENDANCE_MONTH_TYPE type = E_ATTENDANCE_MONTH_TYPE.NORMAL) =>
        new() { StartDate = start, AttendanceType = type, AttendanceCount = day, RewardType = E_REWARD_TYPE.COIN, RewardAmount = day * 100 };

    [Fact]
    public void TheLatestSetThatBeganBeforeThePeriodIsUsedInDayOrder()
    {
        // The rows are shuffled so that the result shows both the choice of set and the sorting by
        // day.
        TableHelper.WriteBinary(new List<AttendanceMonthData>
        {
            Month(20260301, 2), Month(20260101, 2), Month(20260101, 1), Month(20260301, 1), Month(20251201, 1),
            Month(20251231, 1, E_ATTENDANCE_MONTH_TYPE.RETURN),
        });
        var table = AttendanceMonthDataTable.instance;
        // A set dated on the period's own first day is not earlier than it.
        var rows = table.GetItems(20260301, E_ATTENDANCE_MONTH_TYPE.NORMAL);
        Assert.Equal([(20260101, 1), (20260101, 2)], rows.Select(r => (r.StartDate, r.AttendanceCount)));
        // One day later, the set of 20260301 is earlier than the period and takes over from
        // January's.
        Assert.Equal([(20260301, 1), (20260301, 2)], table.GetItems(20260302, E_ATTENDANCE_MONTH_TYPE.NORMAL).Select(r => (r.StartDate, r.AttendanceCount)));
        // The return set is chosen among rows of its own type, although a later normal set exists.
        Assert.Equal([20251231], table.GetItems(20260301, E_ATTENDANCE_MONTH_TYPE.RETURN).Select(r => r.StartDate));
        // The oldest normal set starts on this very date, so no earlier one is left and the result
        // is empty.
        Assert.Empty(table.GetItems(20251201, E_ATTENDANCE_MONTH_TYPE.NORMAL));
        // Every query reads the file again.
        TableHelper.WriteBinary(new List<AttendanceMonthData> { Month(20260201, 1) });
        Assert.Equal([20260201], table.GetItems(20260301, E_ATTENDANCE_MONTH_TYPE.NORMAL).Select(r => r.StartDate));
    }

    [Fact]
    public void ANegativeStartCountsAsEarlierButEndsTheSet()
    {
        // As a number, -1 is below 20260101, yet neither row is returned.
        var rows = AttendanceMonthDataTable.Select([Month(-1, 1), Month(-1, 2)], 20260101, E_ATTENDANCE_MONTH_TYPE.NORMAL);
        Assert.Empty(rows);
    }

    private static AttendanceSpecialData Special(int index, int start, int end, int day) =>
        new() { Index = index, StartDate = start, EndDate = end, AttendanceCount = day, RewardType = E_REWARD_TYPE.COIN, RewardAmount = 10, RewardTitle = "t" + day };

    /// <summary>
    /// Event 1 runs from the 10th to the 16th and event 2 from the 12th to the 19th. On the 16th
    /// both run and the first in the file wins; on the 17th only event 2 is left. An expected 0
    /// stands for no event.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(16, 1)]
    [InlineData(17, 2)]
    [InlineData(20, 0)]
    [InlineData(9, 0)]
    public void AnEventRunsFromItsFirstDayToTheDayBeforeItsEndAndTheFirstInFileOrderWins(int day, int expected)
    {
        TableHelper.WriteBinary(new List<AttendanceSpecialData>
        {
            Special(1, 20260510, 20260517, 1), Special(2, 20260512, 20260520, 1), Special(1, 20260510, 20260517, 2),
        });
        var row = AttendanceSpecialDataTable.instance.GetDataByDate(new DateTime(2026, 5, day));
        Assert.Equal(expected, row?.Index ?? 0);
        // The row is found by start, end and day count together; day 2 of event 1 carries the
        // title "t2", and day 3 has no row.
        Assert.Equal("t2", AttendanceSpecialDataTable.instance.GetData(20260510, 20260517, 2)?.RewardTitle);
        Assert.Null(AttendanceSpecialDataTable.instance.GetData(20260510, 20260517, 3));
    }

    /// <summary>
    /// Builds the board by hand with one icon for each day. The root stays inactive while the
    /// fields are assigned, because activating it is what fills the board and it needs them all by
    /// then.
    /// </summary>
    private static UI_Attendance MakeBoard(int icons)
    {
        var root = new SceneObject("Board", typeof(RectTransform));
        root.SetActive(false);
        SceneObject Child(string name, SceneObject parent)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(parent.Transform, false);
            return node;
        }
        var board = root.AddComponent<UI_Attendance>();
        board.m_normalText = Child("Normal", root);
        board.m_returnText = Child("Return", root);
        board.m_rewardIcons = [.. Enumerable.Range(1, icons).Select(day =>
        {
            var node = Child("Day" + day, root);
            var icon = node.AddComponent<UI_AttendanceRewardIcon>();
            icon.m_attendanceCount = Child("Count", node).AddComponent<Label>();
            icon.m_checkTag = Child("Check", node);
            icon.m_tagGetEffect = Child("Effect", node);
            icon.m_tagGetEffect.SetActive(false);
            return icon;
        })];
        return board;
    }

    [Fact]
    public void TheBoardTagsTheCheckedDaysSkipsDaysBeyondItsIconsAndPresentsTodaysRewardOnce()
    {
        var account = new AccountInformation();
        account.m_attandenceMonthInfo = new AttendanceMonthInfo
        {
            m_attendanceType = E_ATTENDANCE_MONTH_TYPE.RETURN, m_startDate = 20260201, attendanceCount = 5, m_isFirstViewAttandence = true,
        };
        // The account has to be in place before the board is activated. Its start date, 20260201,
        // is later than the rows' 20260101, so that set is chosen.
        UserDataStorage.AccountInfo.Value = account;
        // A returning member reads the return set: the normal rows stay off the board.
        TableHelper.WriteBinary(new List<AttendanceMonthData>([.. Enumerable.Range(1, 31).Select(day => Month(20260101, day, E_ATTENDANCE_MONTH_TYPE.RETURN))]));
        // Thirty-one reward rows meet twenty-eight icons, so days 29 to 31 have nowhere to go and
        // must not raise an error.
        var board = MakeBoard(28);
        board.SceneObject.SetActive(true);

        Assert.True(board.m_returnText!.ActiveSelf);
        Assert.False(board.m_normalText!.ActiveSelf);
        Assert.Equal("28", board.m_rewardIcons[27]!.m_attendanceCount!.Text);
        // Five days have been attended, so the first five icons are checked and the sixth is not.
        Assert.Equal([true, true, true, true, true, false, false], board.m_rewardIcons.Take(7).Select(i => i!.m_checkTag!.ActiveSelf));

        // Twenty steps of 0.05 add up to 1, after which the effect shows. It appears on index 4,
        // the icon of day 5, today's reward.
        Host.StepFrames(20, 0.05);
        Assert.True(board.m_rewardIcons[4]!.m_tagGetEffect!.ActiveSelf);
        Assert.False(board.m_rewardIcons[3]!.m_tagGetEffect!.ActiveSelf);

        board.SceneObject.SetActive(false);
        // Closing the board clears the first-view flag in the account, which is what keeps the
        // reward from being presented again.
        Assert.False(account.m_attandenceMonthInfo.m_isFirstViewAttandence);
        Assert.False(board.m_rewardIcons[4]!.m_tagGetEffect!.ActiveSelf);
    }
}
