namespace Ostrel.Sandbox.Game;

/// <summary>A member of the sandbox, found by login id, with one user per realm it plays in.</summary>
public sealed class AccountRow
{
    public long MasterNo { get; set; }

    /// <summary>"debug:" plus the developer login id, or "platform:" plus the platform's account number.</summary>
    public string LoginKey { get; set; } = "";

    /// <summary>
    /// The hash of the device a developer login id belongs to, bound at its first developer login; null before it and
    /// for a platform member.
    /// </summary>
    public string? DeveloperDeviceHash { get; set; }

    /// <summary>The user played last; 0 before the first realm is chosen.</summary>
    public long RepresentUserNo { get; set; }

    public List<RealmUserRow> Users { get; set; } = [];

    /// <summary>The monthly attendance; null before the member's first check-in.</summary>
    public AttendanceRow? Attendance { get; set; }

    public List<SpecialAttendanceRow> SpecialAttendance { get; set; } = [];
}
