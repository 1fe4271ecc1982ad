namespace Share;

/// <summary>How a specialisation is learnt.</summary>
public enum E_SPECIALIZE_LEARN_TYPE
{
    None = 0,
    Free = 1,
    Paid = 2,
    Max = 3,
}
