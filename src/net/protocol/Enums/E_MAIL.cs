namespace Share;

/// <summary>Length limit of a mail message.</summary>
public enum E_MAIL
{
    MAX_MSG_LEN = 201,
}
