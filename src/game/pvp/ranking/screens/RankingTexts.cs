using System.Globalization;

namespace Ostrel;

/// <summary>The text table's lines of the ranking screens.</summary>
public static class RankingTexts
{
    public const int TAB_DAILY = 3000000;
    public const int TAB_WEEKLY = 3000001;
    public const int REMAIN_TIME = 3000002;
    public const int REMAIN_TIME_DAYS = 3000003;
    public const int PLACE = 3000004;
    public const int PLACE_RATIO = 3000005;
    public const int UNRANKED = 3000010;
    public const int UNRANKED_BELOW_LAST = 3000011;
    public const int UNRANKED_AT_LEAST_LAST = 3000012;
    public const int REWARD_NO_PERIOD = 3000020;
    public const int REWARD_PERIOD_DAILY = 3000021;
    public const int REWARD_PERIOD_WEEKLY = 3000022;
    public const int PLACE_RANGE = 3000023;
    public const int PLACE_RANGE_RATIO = 3000024;
    public const int HELP_TITLE = 3000030;
    public const int HELP_TEXT = 3000031;

    public static string Text(int id) => TextDataTable.instance.GetText(id);

    public static string Format(int id, params object[] args) => string.Format(CultureInfo.InvariantCulture, Text(id), args);

    /// <summary>A place, as "{n}위" reads it.</summary>
    public static string Place(long place) => Format(PLACE, place.ToString(CultureInfo.InvariantCulture));

    public static string Number(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The time left until <paramref name="end"/>: hours, minutes and seconds, with the whole days before them when
    /// there are any; an ended period reads zero.
    /// </summary>
    public static string RemainTime(DateTime end, DateTime now)
    {
        var left = end - now;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        string clock = Format(REMAIN_TIME, left.Hours, left.Minutes, left.Seconds);
        return left.Days != 0 ? Format(REMAIN_TIME_DAYS, left.Days, clock) : clock;
    }
}
