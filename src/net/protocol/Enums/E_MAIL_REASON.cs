namespace Share;

/// <summary>Why mail arrived.</summary>
public enum E_MAIL_REASON
{
    UNKNOWN = 0,
    EVENT_ON_TIME = 1,
}
