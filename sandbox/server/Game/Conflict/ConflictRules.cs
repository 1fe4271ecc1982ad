using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The conflicts of the schedule as the server runs them: their rows, their timings and how points are won.</summary>
public static class ConflictRules
{
    /// <summary>How long before its start a conflict is announced.</summary>
    public static readonly TimeSpan PRE_EVENT = TimeSpan.FromMinutes(10);

    /// <summary>Seconds before the start at which the coming conflict is announced again; one notice each.</summary>
    public static readonly int[] PRE_EVENT_NOTICES = [600, 300, 60];

    public static readonly TimeSpan END_EVENT = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan POST_PLAY_READY = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan POST_PLAY_TIME = TimeSpan.FromMinutes(2);

    /// <summary>The fight's notices come once a second.</summary>
    public static readonly TimeSpan TICK = TimeSpan.FromSeconds(1);

    /// <summary>Points a held base pays its realm each second.</summary>
    public const int BASE_POINTS_PER_SECOND = 5;

    /// <summary>Points of a kill in a death match.</summary>
    public const int KILL_POINTS = 1;

    /// <summary>Seconds a realm must hold a base alone to take it, when the row names none.</summary>
    public const float DEFAULT_CAPTURE_SECONDS = 5f;

    private static readonly Lazy<Dictionary<int, ConflictData>> s_rows = new(() =>
    {
        var rows = TableHelper.ReadCSV<ConflictData>(CombatTables.Lines("TBL_FIELD_CONFLICT"));
        foreach (var row in rows)
            row.ParseRewardLimitQuests();
        return rows.ToDictionary(row => row.Index);
    });

    public static IReadOnlyCollection<ConflictData> Rows => s_rows.Value.Values;

    public static ConflictData? Row(int index) => s_rows.Value.GetValueOrDefault(index);

    /// <summary>The next start of a row's daily schedule at or after <paramref name="now"/>, on the server's local clock.</summary>
    public static DateTime NextStart(ConflictData row, DateTime now)
    {
        var start = now.Date.AddHours(row.BeginHour).AddMinutes(row.BeginMinute);
        return start + PRE_EVENT <= now ? start.AddDays(1) : start;
    }

    /// <summary>Seconds a base must be held alone to be taken: the first of the row's arguments.</summary>
    public static float CaptureSeconds(ConflictData row) =>
        float.TryParse(row.Args.Split('/')[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float seconds) && seconds > 0
            ? seconds
            : DEFAULT_CAPTURE_SECONDS;

    /// <summary>The bases of a map: its areas of the base conquest kind.</summary>
    public static List<int> Bases(uint mapIndex) =>
        [.. MapFiles.Rows<AreaData>(mapIndex, "_Area").Where(area => area.Type == AreaTypes.B_Conquest).Select(area => area.ID).Order()];

    public static bool IsPlayerRealm(E_REALM realm) => realm is E_REALM.EMPIRE or E_REALM.ALLIANCE;
}
