namespace Ostrel.Sandbox.Game;

/// <summary>A member's monthly attendance: the period it counts in, the days checked in and the last check-in.</summary>
public sealed class AttendanceRow
{
    /// <summary>The attendance type, as the protocol numbers it (0 normal).</summary>
    public byte Type { get; set; }

    /// <summary>The first day of the period, yyyymmdd.</summary>
    public uint StartDate { get; set; }

    public int Count { get; set; }

    /// <summary>The day of the last check-in, yyyymmdd; 0 before the first.</summary>
    public uint LastUpdateDate { get; set; }
}

/// <summary>A member's progress in one attendance event.</summary>
public sealed class SpecialAttendanceRow
{
    public int EventIndex { get; set; }

    public int Count { get; set; }

    /// <summary>The day of the last claim, yyyymmdd; 0 before the first.</summary>
    public uint LastUpdateDate { get; set; }
}
