namespace Ostrel.Tests.Pvp;

public class BattleMenuTests
{
    [Theory]
    [InlineData(20, 5, "PM 08:05")]
    [InlineData(12, 30, "PM 12:30")]
    [InlineData(0, 15, "AM 12:15")]
    [InlineData(9, 0, "AM 09:00")]
    [InlineData(11, 59, "AM 11:59")]
    public void TheNextConflictsStartReadsOnATwelveHourClock(int hour, int minute, string shown) =>
        Assert.Equal(shown, UI_MenuArena.FormatStartTime(hour, minute));
}
