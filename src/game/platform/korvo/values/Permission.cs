/*
 * Gives the strings Android knows its runtime permissions by, with the two integers it answers
 * with. A request passes the names in one array, and the answer returns them beside an array of
 * results, where the result at an index belongs to the name at the same index. The names must
 * match the platform's exactly, since a permission is identified by its string alone.
 */
namespace KorvoA;

/// <summary>Runtime permission names and the grant results of a permission request.</summary>
public static class Permission
{
    /// <summary>
    /// Zero means granted, so a result must be compared with this constant and not read as a
    /// zero-is-false flag; a newly allocated int array would read as all granted.
    /// </summary>
    public const int PERMISSION_GRANTED = 0;
    public const int PERMISSION_DENIED = -1;
    public const string READ_CALENDAR = "android.permission.READ_CALENDAR";
    public const string WRITE_CALENDAR = "android.permission.WRITE_CALENDAR";
    public const string READ_CONTACTS = "android.permission.READ_CONTACTS";
    public const string WRITE_CONTACTS = "android.permission.WRITE_CONTACTS";
    public const string GET_ACCOUNTS = "android.permission.GET_ACCOUNTS";
    public const string ACCESS_FINE_LOCATION = "android.permission.ACCESS_FINE_LOCATION";
    public const string ACCESS_COARSE_LOCATION = "android.permission.ACCESS_COARSE_LOCATION";
    public const string RECORD_AUDIO = "android.permission.RECORD_AUDIO";
    public const string READ_PHONE_STATE = "android.permission.READ_PHONE_STATE";
    public const string CALL_PHONE = "android.permission.CALL_PHONE";
    public const string READ_CALL_LOG = "android.permission.READ_CALL_LOG";
    public const string WRITE_CALL_LOG = "android.permission.WRITE_CALL_LOG";
    public const string USE_SIP = "android.permission.USE_SIP";
    public const string PROCESS_OUTGOING_CALLS = "android.permission.PROCESS_OUTGOING_CALLS";
    public const string BODY_SENSORS = "android.permission.BODY_SENSORS";
    public const string SEND_SMS = "android.permission.SEND_SMS";
    public const string RECEIVE_SMS = "android.permission.RECEIVE_SMS";
    public const string READ_SMS = "android.permission.READ_SMS";
    public const string RECEIVE_WAP_PUSH = "android.permission.RECEIVE_WAP_PUSH";
    public const string RECEIVE_MMS = "android.permission.RECEIVE_MMS";
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    /// <summary>
    /// Its prefix differs from the other permissions, so a full name cannot be built by putting
    /// "android.permission." before the member name.
    /// </summary>
    public const string ADD_VOICEMAIL = "com.android.voicemail.permission.ADD_VOICEMAIL";

    // The camera entry names the permission group, not a permission; nothing asks for it.
    public const string CAMERA = "android.permission-group.CAMERA";
}
