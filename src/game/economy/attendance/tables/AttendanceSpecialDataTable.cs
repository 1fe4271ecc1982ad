namespace Ostrel.DataTypes;

/// <summary>The attendance events' rows in file order, read on the first query and kept.</summary>
public class AttendanceSpecialDataTable : Singleton<AttendanceSpecialDataTable>
{
    private List<AttendanceSpecialData>? m_table;

    static AttendanceSpecialDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public IReadOnlyList<AttendanceSpecialData> Rows
    {
        get
        {
            if (m_table is null)
                LoadPool();
            return m_table!;
        }
    }

    public void LoadPool() => m_table = TableHelper.ReadBinary<AttendanceSpecialData>();

    /// <summary>The first row of the event, or null.</summary>
    public AttendanceSpecialData? GetData(int index)
    {
        foreach (var row in Rows)
        {
            if (row.Index == index)
                return row;
        }
        return null;
    }

    /// <summary>The first row of the event dated so for that day, or null.</summary>
    public AttendanceSpecialData? GetData(int startDate, int endDate, int attendanceCount)
    {
        foreach (var row in Rows)
        {
            if (row.StartDate == startDate && row.EndDate == endDate && row.AttendanceCount == attendanceCount)
                return row;
        }
        return null;
    }

    /// <summary>The first row in file order whose event runs on the date's day, or null.</summary>
    public AttendanceSpecialData? GetDataByDate(DateTime date) => GetDataByDate(Rows, date);

    public static AttendanceSpecialData? GetDataByDate(IEnumerable<AttendanceSpecialData> rows, DateTime date)
    {
        int day = ToDateNumber(date);
        foreach (var row in rows)
        {
            if (row.StartDate <= day && day < row.EndDate)
                return row;
        }
        return null;
    }

    /// <summary>A date written yyyymmdd.</summary>
    public static int ToDateNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
