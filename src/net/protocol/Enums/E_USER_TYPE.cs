namespace Share;

/// <summary>Players and managers.</summary>
public enum E_USER_TYPE
{
    PLAYER = 0,
    MANAGER = 1,
}
