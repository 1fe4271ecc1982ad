namespace Share;

/// <summary>Steps of a specialisation.</summary>
public enum E_SPECIALIZE_SEQ
{
    None = 0,
    First = 1,
    Second = 2,
    Max = 3,
}
