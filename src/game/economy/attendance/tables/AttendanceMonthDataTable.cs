using Share;

namespace Ostrel.DataTypes;

/// <summary>The monthly attendance rewards. Nothing is kept: every query reads the table file again.</summary>
public class AttendanceMonthDataTable : Singleton<AttendanceMonthDataTable>
{
    static AttendanceMonthDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>The latest set of the type that began before <paramref name="startDate"/>, in day order.</summary>
    public List<AttendanceMonthData> GetItems(uint startDate, E_ATTENDANCE_MONTH_TYPE type) =>
        Select(TableHelper.ReadBinary<AttendanceMonthData>(), startDate, type);

    /// <summary>
    /// Of <paramref name="rows"/>, those of the type whose start lies strictly before <paramref name="startDate"/>
    /// (as 64-bit numbers, so a negative start always counts as before), latest start first and then by day; only the
    /// leading run of one start is kept, and none when that start is negative.
    /// </summary>
    public static List<AttendanceMonthData> Select(IEnumerable<AttendanceMonthData> rows, uint startDate, E_ATTENDANCE_MONTH_TYPE type)
    {
        var ordered = rows
            .Where(row => row.AttendanceType == type && (long)row.StartDate < (long)startDate)
            .OrderByDescending(row => row.StartDate)
            .ThenBy(row => row.AttendanceCount)
            .ToList();
        var result = new List<AttendanceMonthData>();
        if (ordered.Count == 0)
            return result;
        int first = ordered[0].StartDate;
        foreach (var row in ordered)
        {
            if (row.StartDate != first || row.StartDate < 0)
                break;
            result.Add(row);
        }
        return result;
    }
}
