namespace Share;

/// <summary>How a counted action updates its progress value.</summary>
public enum CONTENTS_ACTION_RENEWAL_TYPE
{
    NONE = 0,
    ACC_VALUE = 1,
    MAX_VALUE = 2,
    MIN_VALUE = 3,
    EQUAL_VALUE = 4,
}
