/*
 * Checks the battle menu's line about the next realm conflict against a table with one conflict
 * beginning at 20:05. Schedule puts a server list into the shared ConflictInfo, and the menu
 * combines its state and remaining seconds with the start time from the table. One test asks for
 * the line directly through SetConflictInfo, while the last lets the menu refresh itself as time
 * runs. ConflictInfo outlives a test, so it is cleared on disposal.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The battle menu's line about the next realm conflict: its start on a twelve-hour clock and the countdown.</summary>
public sealed class BattleMenuTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public BattleMenuTests()
    {
        TableHelper.WriteBinary(new List<ConflictData>
        {
            new() { Index = 1, MapIndex = 5001, Type = E_FIELD_CONFLICT.AREA_CONQUEST, Title = "점령전", RewardLimitQuestString = "0/0", BeginHour = 20, BeginMinute = 5 },
        });
        Singleton<ConflictDataTable>.instance.LoadPool();
    }

    /// <summary>
    /// Reached through the interface by the test runner; the closing Dispose() is the inherited
    /// one, not this method again.
    /// </summary>
    void IDisposable.Dispose()
    {
        UserDataStorage.ConflictInfo.Value.Clear();
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Hours from 12 on are PM. 20 becomes 8, while noon and midnight both read 12 instead of 00.
    /// </summary>
    [Theory]
    [InlineData(20, 5, "PM 08:05")]
    [InlineData(12, 30, "PM 12:30")]
    [InlineData(0, 15, "AM 12:15")]
    [InlineData(9, 0, "AM 09:00")]
    [InlineData(11, 59, "AM 11:59")]
    public void TheNextConflictsStartReadsOnATwelveHourClock(int hour, int minute, string shown) =>
        Assert.Equal(shown, UI_MenuArena.FormatStartTime(hour, minute));

    private static UI_MenuArena Menu()
    {
        var menu = new SceneObject("Menu", typeof(RectTransform)).AddComponent<UI_MenuArena>();
        menu.m_conflictNextTime = new SceneObject("Next", typeof(RectTransform)).AddComponent<Label>();
        menu.m_conflictNextRemainSeconds = new SceneObject("Remain", typeof(RectTransform)).AddComponent<Label>();
        return menu;
    }

    /// <summary>
    /// conflictIndex 1 has to match the table row written in the constructor, from which the start
    /// time is taken.
    /// </summary>
    private static void Schedule(E_CONFLICT_EVENT_STATE state, int seconds) =>
        UserDataStorage.ConflictInfo.Value.OnRecv(new SC_ConflictFieldList
            { nodes = [new SC_ConflictFieldList.Node { conflictIndex = 1, eventState = state, remainedSeconds = seconds }] });

    /// <summary>
    /// 1799 seconds are 29 * 60 + 59, one second short of half an hour, and 65 seconds are 1 * 60 +
    /// 5.
    /// </summary>
    [Theory]
    // Under half an hour before the start: the countdown and the start; a running conflict is named in red.
    [InlineData(E_CONFLICT_EVENT_STATE.PRE_EVENT, 1799, "PM 08:05", "남은 시간 29:59")]
    [InlineData(E_CONFLICT_EVENT_STATE.PRE_EVENT, 65, "PM 08:05", "남은 시간 01:05")]
    [InlineData(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 600, "전투 중", "")]
    public void TheLineShowsTheCountdownOnlyInTheLastHalfHourBeforeTheStart(E_CONFLICT_EVENT_STATE state, int seconds, string next, string remain)
    {
        Schedule(state, seconds);
        var menu = Menu();
        menu.SetConflictInfo();
        Assert.Equal((next, remain), (menu.m_conflictNextTime!.Text, menu.m_conflictNextRemainSeconds!.Text));
        // Comparing two truth values also checks the opposite: a conflict that has not begun must
        // not be red.
        Assert.Equal(state == E_CONFLICT_EVENT_STATE.IN_PROGRESS, menu.m_conflictNextTime.Color == Color.Red);
    }

    [Fact]
    public void ACountdownRunOutEmptiesTheScheduleUntilTheNextListAndTheLineWithIt()
    {
        var menu = Menu();
        Schedule(E_CONFLICT_EVENT_STATE.PRE_EVENT, 1);
        // After 0.6 of the one second the rest is cut to 00:00, yet the time has not run out, so
        // the schedule is still held.
        Host.RunFor(0.6);
        Assert.Equal(("PM 08:05", "남은 시간 00:00"), (menu.m_conflictNextTime!.Text, menu.m_conflictNextRemainSeconds!.Text));
        Assert.Equal(1, UserDataStorage.ConflictInfo.Value.GetCount());

        // The menu looks again every half second: at zero it forgets the schedule, and shows nothing until the next list.
        Host.RunFor(1.5);
        Assert.Equal(0, UserDataStorage.ConflictInfo.Value.GetCount());
        Assert.Equal(("", ""), (menu.m_conflictNextTime.Text, menu.m_conflictNextRemainSeconds.Text));
    }
}
