namespace Ostrel;

/// <summary>The marks of a badge; a group can carry new and attention together, only feature models carry the lock.</summary>
[Flags]
public enum IndicatorState
{
    No = 0,
    New = 1,
    Attention = 2,
    Lock = 4,
}
