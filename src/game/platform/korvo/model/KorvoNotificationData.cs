namespace KorvoA;

/// <summary>A notification the device shows by itself at a set time.</summary>
public class KorvoNotificationData(int notificationID, string message, string meta, KorvoNotificationTime time, int pushType, int badgeNumber)
{
    public KorvoNotificationData(int notificationID, string message, string meta, KorvoNotificationTime time, int pushType)
        : this(notificationID, message, meta, time, pushType, 0)
    {
    }

    /// <summary>The service's id of the notification, used again to cancel it.</summary>
    public int notificationID { get; set; } = notificationID;

    public string message { get; set; } = message;

    /// <summary>Handed back with the notification.</summary>
    public string meta { get; set; } = meta;

    public KorvoNotificationTime time { get; set; } = time;

    /// <summary>One of the LOCAL_PUSH_TYPE values of <see cref="KorvoAccount"/>.</summary>
    public int pushType { get; set; } = pushType;

    public int badgeNumber { get; set; } = badgeNumber;
}
