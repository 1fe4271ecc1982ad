/*
 * Holds the calendar parts of a notification's time as given; KorvoAccount.dispatchLocalPush
 * copies them into the nested "time" object it sends.
 */
namespace KorvoA;

/// <summary>When a local notification fires.</summary>
public class KorvoNotificationTime(int year, int month, int day, int hour, int minute, int sec)
{
    public int year { get; set; } = year;

    public int month { get; set; } = month;

    public int day { get; set; } = day;

    public int hour { get; set; } = hour;

    public int minute { get; set; } = minute;

    public int sec { get; set; } = sec;
}
