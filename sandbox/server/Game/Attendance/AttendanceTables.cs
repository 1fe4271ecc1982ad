using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>The attendance rows the server pays from: the rows the client downloads.</summary>
public static class AttendanceTables
{
    private static readonly Lazy<List<AttendanceMonthData>> s_month =
        new(() => TableHelper.ReadCSV<AttendanceMonthData>(CombatTables.Lines("TBL_ATTENDANCE_MONTH")));

    private static readonly Lazy<List<AttendanceSpecialData>> s_special =
        new(() => TableHelper.ReadCSV<AttendanceSpecialData>(CombatTables.Lines("TBL_ATTENDANCE_SPECIAL")));

    public static IReadOnlyList<AttendanceMonthData> Month => s_month.Value;

    public static IReadOnlyList<AttendanceSpecialData> Special => s_special.Value;

    /// <summary>A day written yyyymmdd.</summary>
    public static uint DateNumber(DateTime day) => (uint)AttendanceSpecialDataTable.ToDateNumber(day);
}
