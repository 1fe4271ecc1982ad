namespace Share;

/// <summary>Where the target search of a passive effect centres.</summary>
public enum E_TARGETOR_CENTER
{
    TARGET_CENTER_NONE = 0,
    TARGET_CENTER_USER = 1,
    TARGET_CENTER_ACTIVATOR = 2,
}
